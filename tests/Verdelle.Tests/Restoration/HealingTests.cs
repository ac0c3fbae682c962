/*
 * Checks healing on the small scene of EarthFixture: the payment, the area flags, the cloud
 * layers, the pictures of the spirit and the flowers, and the states of the panel's buttons. The
 * field initializer creates the world before the constructor builds the fixture in the current
 * test scene, and one frame follows before a test acts. The balance is the static
 * gamemanager.CurrentBalance, so a test sets it, directly or through EarthFixture.Heal, before it
 * pays for anything.
 */
using Verdelle.Core;
using Verdelle.Platform.Services;
using Verdelle.Restoration;
using Verdelle.UI;

namespace Verdelle.Tests.Restoration;

public sealed class HealingTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly EarthFixture earth;

    public HealingTests()
    {
        earth = new EarthFixture();
        // The holder derives its flags from the area values in its first frame, so that frame has
        // to pass before a test heals anything.
        world.Host.Frames(1);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// In the third row spiritLake comes fourth. It is no world area, so the count stays at 3 and
    /// layer 3 stays shown, and the spirit is healed by forest, the sixth word but the fifth world
    /// area.
    /// </summary>
    [Theory]
    [InlineData("air,forest,grass,river,city")]
    [InlineData("city,river,grass,forest,air")]
    [InlineData("grass,city,air,spiritLake,river,forest")]
    public void HealingTheFiveWorldAreasInAnyOrderHealsTheSpiritRightAfterTheFifth(string order)
    {
        var words = order.Split(',');
        int worldAreasHealed = 0;
        foreach (var word in words)
        {
            // Checked ahead of each heal, the last included, so a spirit that turned healthy after
            // four world areas would fail here.
            Assert.Equal(0, earth.Holder.healed);
            Assert.True(earth.Holder.sickVerdelle!.ActiveSelf);
            earth.Heal(word);
            // Indexes 0 to 4 of the table are the world areas and 5 to 8 the spirit areas, which
            // do not move the clouds.
            if (EarthFixture.IndexOf(word) < 5) worldAreasHealed++;
            Assert.Equal(new[] { worldAreasHealed }, earth.ShownClouds());
        }

        Assert.Equal(1, earth.Holder.healed);
        Assert.Equal(1, world.Services.Preferences.GetInt("healed"));
        Assert.False(earth.Holder.sickVerdelle!.ActiveSelf);
        Assert.True(earth.Holder.healthyVerdelle!.ActiveSelf);
        Assert.Equal(new[] { 5 }, earth.ShownClouds());
    }

    [Fact]
    public void EachNumberOfHealedWorldAreasShowsExactlyItsCloudLayerAndSpiritAreasChangeNothing()
    {
        Assert.Equal(new[] { 0 }, earth.ShownClouds());
        earth.Heal("spiritGrass");
        Assert.Equal(new[] { 0 }, earth.ShownClouds());
        string[] worldAreas = { "river", "forest", "air", "city", "grass" };
        for (int i = 0; i < worldAreas.Length; i++)
        {
            earth.Heal(worldAreas[i]);
            // The index runs 5, 6, 7, 8 and then stays at 8 for i = 4, so areas that are already
            // healed are healed again too. Neither a new spirit area nor a repeated one may change
            // the layer.
            earth.Heal(EarthAreas.All[5 + Math.Min(i, 3)].Word);
            Assert.Equal(new[] { i + 1 }, earth.ShownClouds());
        }
    }

    [Fact]
    public void TheFourthSpiritAreaGrowsTheFlowersAndStoresThemAtOnce()
    {
        earth.Heal("spiritLake");
        earth.Heal("spiritPund");
        earth.Heal("spiritForest");
        // A world area as the fourth heal: four healed areas of mixed kinds must not grow the
        // flowers.
        earth.Heal("river");
        Assert.False(earth.Holder.flowersImage!.ActiveSelf);
        Assert.False(world.Services.Preferences.HasKey("flowers"));

        earth.Heal("spiritGrass");

        Assert.True(earth.Holder.flowersImage.ActiveSelf);
        Assert.Equal(1, earth.Holder.flowers);
        Assert.Equal(1, world.Services.Preferences.GetInt("flowers"));
        Assert.Equal(0, earth.Holder.healed);
    }

    [Fact]
    public void AHealPaysThePriceAndNamesTheAreasThankYouTip()
    {
        int river = EarthFixture.IndexOf("river");
        // The 1000 on top must be exactly what is left, which shows that the price was taken once
        // and in full.
        gamemanager.CurrentBalance = EarthAreas.All[river].Price + 1000;

        earth.Panel.SelectedPlace(river);
        earth.Panel.HealSelected();

        Assert.Equal(1000, gamemanager.CurrentBalance);
        Assert.Equal((true, 1), (earth.Holder.river, earth.Holder.riverValue));
        Assert.Equal("Thank you. Now I'm feeling little better", TipRotator.CurrentTipText);
        Assert.Equal(EarthAreas.All[river].Description, earth.Panel.selectedHealDescription!.Text);
        Assert.Equal(gamemanager.FormatNumber(EarthAreas.All[river].Price), earth.Panel.selectedHealPrice!.Text);
    }

    [Fact]
    public void TheHealButtonFollowsTheSelectionNotTheBalance()
    {
        int city = EarthFixture.IndexOf("city");
        int river = EarthFixture.IndexOf("river");
        gamemanager.CurrentBalance = 10;
        Assert.False(earth.Panel.healButton!.Interactable);

        earth.Panel.SelectedPlace(city);
        Assert.False(earth.Panel.healButton.Interactable);
        // The button's state is worked out when an area is selected, so money that arrives later
        // leaves it disabled. The sum covers the three areas, which keeps the later selections
        // affordable.
        gamemanager.AddToBalance(EarthAreas.All[city].Price + EarthAreas.All[river].Price + EarthAreas.All[EarthFixture.IndexOf("air")].Price);
        Assert.False(earth.Panel.healButton.Interactable);
        earth.Panel.HealSelected();   // a click that gets through anyway still pays only when the balance covers it
        Assert.True(earth.Holder.city);

        earth.Panel.SelectedPlace(river);
        Assert.True(earth.Panel.healButton.Interactable);
        earth.Panel.HealSelected();
        // A heal disables the button again, although the balance still covers air, until another
        // area is selected.
        Assert.False(earth.Panel.healButton.Interactable);
        earth.Panel.SelectedPlace(EarthFixture.IndexOf("air"));
        Assert.True(earth.Panel.healButton.Interactable);
    }

    [Fact]
    public void AHealThatTheBalanceCannotPayDoesNothing()
    {
        int forest = EarthFixture.IndexOf("forest");
        gamemanager.CurrentBalance = EarthAreas.All[forest].Price - 1;
        earth.Panel.SelectedPlace(forest);

        earth.Panel.HealSelected();

        Assert.False(earth.Holder.forest);
        Assert.Equal(EarthAreas.All[forest].Price - 1, gamemanager.CurrentBalance);
    }

    [Fact]
    public void OpeningThePanelDisablesOnlyTheButtonsOfHealedAreasAndShowsEachAreasPicture()
    {
        earth.Holder.Unlock("grass");
        earth.Holder.Unlock("spiritLake");
        // Switched off by hand to show that opening the panel does not switch buttons on: air is
        // not healed, yet its button must still be disabled afterwards.
        earth.AreaButtons[EarthFixture.IndexOf("air")].Interactable = false;

        earth.Panel.OpenPanel();

        Assert.True(earth.Panel.earthPanel!.ActiveSelf);
        for (int i = 0; i < 9; i++)
        {
            string word = EarthAreas.All[i].Word;
            bool healed = word is "grass" or "spiritLake";
            Assert.Equal(healed, earth.Panel.healtyImages[i]!.ActiveSelf);
            Assert.Equal(!healed, earth.Panel.sickImages[i]!.ActiveSelf);
            Assert.Equal(!healed && word != "air", earth.AreaButtons[i].Interactable);
        }
    }

    [Fact]
    public void ASpiritWhoseWorldAreasWereHealedBeforeIsHealedAtTheNextOpening()
    {
        // Unlock marks the areas without healing the spirit, as the next check shows. Opening the
        // panel is what notices that all five are done.
        foreach (var word in new[] { "air", "forest", "grass", "river", "city" }) earth.Holder.Unlock(word);
        Assert.Equal(0, earth.Holder.healed);

        earth.Panel.OpenPanel();

        Assert.Equal(1, earth.Holder.healed);
        Assert.True(earth.Holder.healthyVerdelle!.ActiveSelf);
    }

    [Fact]
    public void AnUnknownWordHealsNothingButRefreshesTheClouds()
    {
        earth.Holder.Unlock("river");
        // Layer 1 belongs to the one healed world area. It is hidden by hand so that its return
        // proves the refresh ran.
        earth.UI.clouds[1]!.SetActive(false);

        // The table spells this area spiritPund, so the word matches no area.
        earth.Holder.Unlock("spiritPound");

        Assert.False(earth.Holder.spiritPund);
        Assert.Equal(new[] { 1 }, earth.ShownClouds());
    }

    /// <summary>
    /// The 7 shows that a value other than 1 also selects the round pictures.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, true)]
    public void TheSavedFlatChoiceShowsOnePictureOfEachPair(int notFlat, bool round)
    {
        gamemanager.notFlat = notFlat;

        earth.UI.SetVerdelleChest();

        Assert.Equal((!round, !round), (earth.UI.flatVerdelle1!.ActiveSelf, earth.UI.flatVerdelle2!.ActiveSelf));
        Assert.Equal((round, round), (earth.UI.notFlatVerdelle1!.ActiveSelf, earth.UI.notFlatVerdelle2!.ActiveSelf));
    }
}
