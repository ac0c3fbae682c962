/*
 * Checks how the Earth panel shows what each area costs and whether the balance covers it.
 * Expected prices come from EarthAreas.All by word, while the labels are found by object path, so
 * the two are tied together only in the tests. The balance is moved through AddToBalance, and the
 * colours are read straight after it with no frame run. Other tests follow an area from selection
 * through healing, reopening and loading from a saved game.
 */
using Verdelle.Core;
using Verdelle.Platform.Widgets;
using Verdelle.Restoration;
using Verdelle.UI;

namespace Verdelle.Tests.MainScreen;

public sealed class EarthPriceTagTests : IDisposable
{
    private const string Areas = "EarthPanel/Sheet/Areas/";
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Returns the live label, so a later read of its text or colour sees the current state.
    /// </summary>
    private Label Tag(string area) => screen.Find(Areas + area + "/PriceText").GetComponent<Label>()!;

    private Label SelectedPrice => screen.Find("EarthPanel/Sheet/selectedHealPrice").GetComponent<Label>()!;

    /// <summary>
    /// An unknown word finds nothing and fails here with a null reference, so the words must match
    /// the area table.
    /// </summary>
    private static double Price(string word) => Array.Find(EarthAreas.All, a => a.Word == word)!.Price;

    /// <summary>Brings the balance to exactly this amount (a credit or a debit through the one way money moves).</summary>
    private static void BalanceOf(double amount) => gamemanager.AddToBalance(amount - gamemanager.CurrentBalance);

    [Fact]
    public void EachTileShowsItsPriceInTheColourOfWhatTheBalanceCovers()
    {
        screen.StartPlaying();
        screen.Click("EarthSpirit");
        var session = screen.World.Session;
        Assert.Equal(session.Money(Price("river")), Tag("RiverArea").Text);
        Assert.Equal(session.Money(Price("city")), Tag("CityArea").Text);
        // A new game's balance doesn't cover the river, which gives the change of colour below
        // something to start from.
        Assert.Equal(EarthPriceTags.OutOfReach, Tag("RiverArea").Color);

        BalanceOf(Price("river")); // while the panel is open
        Assert.Equal(EarthPriceTags.Affordable, Tag("RiverArea").Color);
        Assert.Equal(EarthPriceTags.OutOfReach, Tag("CityArea").Color);

        // The balance equals the river's price, which is short of the city's. No venture is
        // running, so there is no rate to divide by and the time line shows the no-earnings text.
        screen.Click(Areas + "CityArea");
        Assert.Equal(EarthPriceTags.OutOfReach, SelectedPrice.Color);
        Assert.Equal(session.Money(Price("city")), SelectedPrice.Text); // the selection's price as the rules write it
        Assert.Equal(AffordLine.NoEarnings, screen.Text("EarthPanel/Sheet/selectedHealTime"));
        screen.Click(Areas + "RiverArea");
        Assert.Equal(EarthPriceTags.Affordable, SelectedPrice.Color);
        // A price already covered needs no waiting time, so the line is empty, not "0 s".
        Assert.Equal("", screen.Text("EarthPanel/Sheet/selectedHealTime"));
    }

    [Fact]
    public void AHealedAreaReadsHealedAndItsSelectionShowsNoPriceAndNoHeal()
    {
        screen.StartPlaying();
        BalanceOf(Price("river"));
        screen.Click("EarthSpirit");
        screen.Click(Areas + "RiverArea");
        Assert.True(screen.Active("EarthPanel/Sheet/HealButton"));
        Assert.False(screen.Active("EarthPanel/Sheet/HealedNote"));

        screen.Click("EarthPanel/Sheet/HealButton");

        Assert.Equal(EarthPriceTags.HealedText, Tag("RiverArea").Text);
        Assert.Equal(EarthPriceTags.HealedColour, Tag("RiverArea").Color);
        // The note takes the place of both the heal button and the price; the next two checks make
        // sure they don't show together.
        Assert.True(screen.Active("EarthPanel/Sheet/HealedNote"));
        Assert.False(screen.Active("EarthPanel/Sheet/HealButton"));
        Assert.False(screen.Active("EarthPanel/Sheet/selectedHealPrice"));

        // Opened again, the healed area is still the selection, and still reads healed.
        screen.Click("EarthPanel/Sheet/CloseButton");
        screen.Click("EarthSpirit");
        Assert.True(screen.Active("EarthPanel/Sheet/HealedNote"));
        Assert.False(screen.Active("EarthPanel/Sheet/HealButton"));
        // Choosing an unhealed area must bring back what the healed one hid. Active only means
        // shown here; it says nothing about whether the button takes a click.
        screen.Click(Areas + "CityArea");
        Assert.True(screen.Active("EarthPanel/Sheet/HealButton"));
        Assert.True(screen.Active("EarthPanel/Sheet/selectedHealPrice"));
    }

    [Fact]
    public void AnAreaHealedInTheSavedGameReadsHealedWhenThePanelFirstOpens()
    {
        // The preferences must be written before Start, which reads them. Start is used instead of
        // StartPlaying, as there are no opening panels to click through in this saved game.
        var prefs = screen.World.Services.Preferences;
        prefs.SetInt("GameSaved", 1);
        prefs.SetInt("Forest", 1);
        prefs.SetInt("VideoConsent", 2);
        screen.Start();
        screen.Frames(1);
        screen.Click("EarthSpirit");
        Assert.Equal(EarthPriceTags.HealedText, Tag("ForestArea").Text);
        // An area with no saved mark keeps its price, so the healed state is read area by area.
        Assert.Equal(screen.World.Session.Money(Price("air")), Tag("AirArea").Text);
    }

    [Fact]
    public void TheSelectedPriceSaysHowFarItIsAtTheCurrentEarnings()
    {
        screen.StartPlaying();
        screen.Click("StorePanel/#0/IconImage"); // the first venture runs: something is earning
        screen.Seconds(0.3); // the main loop's next pass counts it
        double rate = gamemanager.EarningsPerSecond;
        Assert.True(rate > 0);
        screen.Click("EarthSpirit");
        screen.Click(Areas + "AirArea");
        // The wait is the missing amount over the earnings rate: 900 short at 3 a second is 300
        // seconds. The balance is read after the selection with no frames run between, so both
        // sides use the same figure.
        double seconds = (Price("air") - gamemanager.CurrentBalance) / rate;
        Assert.Equal("in about " + TimeSpanText.Format(seconds) + " at the current rate",
            screen.Text("EarthPanel/Sheet/selectedHealTime"));
    }
}
