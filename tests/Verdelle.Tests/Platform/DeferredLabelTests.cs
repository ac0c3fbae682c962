/*
 * Checks the two ways a label can take its words from an ILabelTextSource: Defer, which asks the
 * source once at the next read, and Follow, which asks it at each read. The nested Source counts
 * the requests, so the tests can tell when a read of Text or TextVersion reached it.
 */
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;

namespace Verdelle.Tests.Platform;

public sealed class DeferredLabelTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Counts its writes; writes what it was last told.</summary>
    private sealed class Source : ILabelTextSource
    {
        public string Words = "";
        public int Writes;

        /// <summary>
        /// Runs inside a read of the label. Its write to Text must not end a Follow, or the later
        /// reads would stop asking.
        /// </summary>
        public void WriteText(Label label)
        {
            Writes++;
            label.Text = Words;
        }
    }

    private Label NewLabel() => new GameObject("Label", world.Scene).AddComponent<Label>();

    [Fact]
    public void ADeferredTextIsWrittenOnceWhenTheLabelIsFirstReadAndNotAtAllWhileNobodyReads()
    {
        var label = NewLabel();
        var source = new Source { Words = "12 Inf" };
        for (int i = 0; i < 5; i++) label.Defer(source);
        Assert.Equal(0, source.Writes);
        Assert.True(label.HasDeferredText);

        // Reading the version counts as a read too: the number depends on the words, so the
        // deferred text has to be written first.
        int version = label.TextVersion;

        Assert.Equal(1, source.Writes);
        Assert.Equal("12 Inf", label.Text);
        Assert.Equal(version, label.TextVersion);
        Assert.Equal(1, source.Writes);
        Assert.False(label.HasDeferredText);
    }

    [Fact]
    public void AWriteAfterADeferralWinsAndADeferralAfterAWriteIsWrittenAtTheRead()
    {
        var label = NewLabel();
        var source = new Source { Words = "deferred" };
        label.Defer(source);
        // A direct write drops the waiting source, which is why the count below stays at zero.
        label.Text = "written";
        Assert.Equal("written", label.Text);
        Assert.Equal(0, source.Writes);

        label.Defer(source);
        Assert.Equal("deferred", label.Text);
    }

    [Fact]
    public void AFollowedTextIsAskedAtEveryReadAndItsVersionRisesOnlyWhenTheWordsChange()
    {
        var label = NewLabel();
        var source = new Source { Words = "×5 → 20 Inf" };
        label.Follow(source);
        int first = label.TextVersion;
        Assert.Equal("×5 → 20 Inf", label.Text);
        Assert.Equal(first, label.TextVersion);

        source.Words = "only 3 of 5 → 12 Inf";
        // The source wrote the same words at the earlier reads without raising the version; the
        // new words raise it by exactly one.
        Assert.Equal(first + 1, label.TextVersion);
        Assert.Equal("only 3 of 5 → 12 Inf", label.Text);

        // The label keeps the last words it was given, and the change made after this call does
        // not reach it.
        label.StopFollowing();
        source.Words = "gone";
        Assert.Equal("only 3 of 5 → 12 Inf", label.Text);
    }
}
