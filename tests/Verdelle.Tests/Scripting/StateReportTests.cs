/*
 * Checks the single line of JSON that StateReport writes about a running game. The constructor
 * starts a game and runs one frame, which the tests rely on for filled store and upgrade lists.
 * Each test then sets static game state, has the report written, and reads it back through Parse.
 */
using System.Text.Json;
using Verdelle.Core;
using Verdelle.Desktop.Scripting;
using Verdelle.Scenes;
using Verdelle.UI;

namespace Verdelle.Tests.Scripting;

public sealed class StateReportTests : IDisposable
{
    private readonly TestWorld world = new();

    public StateReportTests()
    {
        world.StartGame(new GameOptions());
        world.Host.Frames(1);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void NumbersReadBackToTheSameDoubleAndSinglesAreWidenedExactly()
    {
        gamemanager.CurrentBalance = 0.1 + 0.2;
        gamemanager.LifeTimeEarnings = 1.7976931348623157e308;
        // The single nearest to 0.1 widens to about 0.10000000149, not to the double 0.1, so the
        // expected values below are cast from singles too.
        gamemanager.StoreList[0].StoreTimer = 0.1f;
        gamemanager.StoreUpgrades[0].UpgradeCost = 16.2f;

        var state = Parse();

        Assert.Equal(0.1 + 0.2, state.GetProperty("balance").GetDouble());
        Assert.Equal(1.7976931348623157e308, state.GetProperty("lifetime").GetDouble());
        Assert.Equal((double)0.1f, state.GetProperty("ventures")[0].GetProperty("storeTimer").GetDouble());
        Assert.Equal((double)16.2f, state.GetProperty("upgrades")[0].GetProperty("cost").GetDouble());
    }

    [Fact]
    public void AnOverflowedAmountIsWrittenAsANamedValueAndTheLineStaysJson()
    {
        // JSON has no number for infinity, so the report must give a string for the line to parse
        // at all.
        gamemanager.CurrentBalance = double.PositiveInfinity;
        gamemanager.Idleprofits = double.NegativeInfinity;

        var state = Parse();

        Assert.Equal("Infinity", state.GetProperty("balance").GetString());
        Assert.Equal("-Infinity", state.GetProperty("idleProfits").GetString());
    }

    [Fact]
    public void TextsArriveAsTheyAreOnOneLine()
    {
        TipRotator.CurrentTipText = "Heal the \"river\"\nthen the forêt";

        string line = StateReport.Write(world.Engine);

        Assert.DoesNotContain('\n', line);
        Assert.Equal(TipRotator.CurrentTipText, Parse(line).GetProperty("tip").GetString());
        Assert.Equal(gamemanager.StoreList[0].StoreName, Parse(line).GetProperty("ventures")[0].GetProperty("name").GetString());
    }

    private JsonElement Parse(string? line = null)
    {
        // The clone outlives the document, which is disposed on return; the bare root element
        // would be unusable afterwards.
        using var document = JsonDocument.Parse(line ?? StateReport.Write(world.Engine));
        return document.RootElement.Clone();
    }
}
