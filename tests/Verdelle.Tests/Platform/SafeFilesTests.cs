using System.Diagnostics;
using System.Text;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;

namespace Verdelle.Tests.Platform;

/// <summary>What the platform reads from outside and what it writes: regular files only, bounded, whole.</summary>
public sealed class SafeFilesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public enum Thing { Directory, Fifo, SymbolicLink, Device }

    /// <summary>Makes the thing under the name; null when this system cannot make it.</summary>
    private string? Make(Thing thing, string name)
    {
        var path = folder.File(name);
        switch (thing)
        {
            case Thing.Directory:
                Directory.CreateDirectory(path);
                return path;
            case Thing.SymbolicLink:
                File.WriteAllText(folder.File("link-target"), "kept");
                File.CreateSymbolicLink(path, folder.File("link-target"));
                return path;
            case Thing.Fifo:
                if (!OperatingSystem.IsLinux()) return null;
                using (var mkfifo = Process.Start("mkfifo", path)) mkfifo.WaitForExit();
                return File.Exists(path) ? path : null;
            default:
                return OperatingSystem.IsLinux() ? "/dev/zero" : null;
        }
    }

    [Theory]
    [InlineData(Thing.Directory, FileKind.Directory)]
    [InlineData(Thing.Fifo, FileKind.Fifo)]
    [InlineData(Thing.SymbolicLink, FileKind.SymbolicLink)]
    [InlineData(Thing.Device, FileKind.Device)]
    public void AnAtomicWriteRefusesWhatIsNotARegularFileAndLeavesItAsItWas(Thing thing, FileKind kind)
    {
        var path = Make(thing, "target");
        if (path == null) return;

        var refused = Assert.Throws<UnwritableTargetException>(() => AtomicFile.Write(path, "new"u8));

        Assert.Equal(kind, refused.Kind);
        Assert.Contains(path + " is " + FileKinds.Describe(kind), refused.Message);
        Assert.Equal(kind, FileKinds.Of(path));
        if (thing == Thing.SymbolicLink) Assert.Equal("kept", File.ReadAllText(folder.File("link-target")));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Fact]
    public void AnAtomicWriteReplacesARegularFileOrMakesANewOneWithNothingLeftBehind()
    {
        var path = folder.File("doc.xml");
        AtomicFile.Write(path, "first"u8);
        AtomicFile.Write(path, "second"u8);
        Assert.Equal("second", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFileSystemEntries(folder.Path));
    }

    [Theory]
    [InlineData(Thing.Directory)]
    [InlineData(Thing.Fifo)]
    [InlineData(Thing.Device)]
    public async Task ABoundedReadRefusesWhatIsNotARegularFileWithoutWaitingOrReading(Thing thing)
    {
        var path = Make(thing, "input");
        if (path == null) return;
        var read = Task.Run(() => BoundedFile.ReadAllText(path, 1024));

        var first = await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10)));
        Assert.True(first == read, "the read blocked");
        var refused = await Assert.ThrowsAnyAsync<IOException>(() => read);
        Assert.Contains("not a regular file", refused.Message);
    }

    [Fact]
    public void ABoundedReadStopsAtTheBoundFollowsALinkAndHonoursAByteOrderMark()
    {
        var big = folder.File("big.xml");
        File.WriteAllBytes(big, new byte[5000]);
        var tooBig = Assert.Throws<IOException>(() => BoundedFile.ReadAllBytes(big, 4999));
        Assert.Contains("larger than 4999 bytes", tooBig.Message);
        Assert.Equal(5000, BoundedFile.ReadAllBytes(big, 5000).Length);

        var text = folder.File("text.xml");
        File.WriteAllText(text, "<gamedata/>", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        File.CreateSymbolicLink(folder.File("link.xml"), text);
        Assert.Equal("<gamedata/>", BoundedFile.ReadAllText(folder.File("link.xml"), 100));
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadAllText(folder.File("absent.xml"), 100));
    }

    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-8 marked")]
    [InlineData("utf-16")]
    [InlineData("utf-16BE")]
    [InlineData("utf-32")]
    public void ABoundedReadOfTextDecodesEveryMarkedEncodingAndUtf8Unmarked(string encoding)
    {
        var path = folder.File("doc.xml");
        var chosen = encoding switch
        {
            "utf-8" => new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            "utf-8 marked" => new UTF8Encoding(encoderShouldEmitUTF8Identifier: true),
            _ => Encoding.GetEncoding(encoding),
        };
        File.WriteAllText(path, "<gamedata>Café ☕</gamedata>", chosen);
        Assert.Equal("<gamedata>Café ☕</gamedata>", BoundedFile.ReadAllText(path, 1000));
    }

    [Fact]
    public void ABoundedReadTakesAFileThatClaimsNoLengthWhole()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The kernel's files say they are empty and are not.
        Assert.Contains("Name:", Encoding.ASCII.GetString(BoundedFile.ReadAllBytes("/proc/self/status", 1 << 20)));
    }

    [Fact]
    public void WarningsAndErrorsOutliveAnyNumberOfRoutineLinesInTheProblemsLog()
    {
        var main = new FileLogSink(folder.File("verdelle.log"), maxBytes: 4096);
        var problems = new FileLogSink(folder.File("verdelle-problems.log"), maxBytes: 4096, oldGenerations: 3, minimumLevel: LogLevel.Warning);
        var log = new LogHub(main, problems);

        log.Error("The preference file was kept as prefs.damaged-20260101-120000.txt.");
        for (int i = 0; i < 2000; i++) log.Info("Save called");

        Assert.DoesNotContain("damaged", File.ReadAllText(main.FilePath) + File.ReadAllText(main.OldGenerationPath));
        Assert.Contains("[Error] The preference file was kept as prefs.damaged", File.ReadAllText(problems.FilePath));
        Assert.DoesNotContain("Save called", File.ReadAllText(problems.FilePath));

        for (int i = 0; i < 400; i++) log.Warning("Warning number " + i);
        Assert.True(File.Exists(problems.GenerationPath(3)));
        Assert.False(File.Exists(problems.GenerationPath(4)));
        var kept = string.Concat(Enumerable.Range(1, 3).Reverse().Select(n => File.ReadAllText(problems.GenerationPath(n)))) + File.ReadAllText(problems.FilePath);
        Assert.Contains("Warning number 399", kept);
        Assert.True(kept.IndexOf("Warning number 200", StringComparison.Ordinal) < kept.IndexOf("Warning number 399", StringComparison.Ordinal));
    }
}
