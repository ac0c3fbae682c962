/*
 * Checks what the holder makes of state that exists before it starts: stored marks take effect on
 * activation, area values in the first frame. Each test builds its own fixture, because what is
 * set before or after that moment is the point of the test.
 */
using Verdelle.Platform.Services;

namespace Verdelle.Tests.Restoration;

public sealed class HolderStartTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AStoredHealingAndFlowersShowFromTheFirstActivation()
    {
        // Written before the fixture exists, since its constructor activates the scene. No frame
        // runs in this test, so the checks see the work of activation alone.
        world.Services.Preferences.SetInt("healed", 1);
        world.Services.Preferences.SetInt("flowers", 1);

        var earth = new EarthFixture();

        Assert.Equal((1, 1), (earth.Holder.healed, earth.Holder.flowers));
        Assert.True(earth.Holder.healthyVerdelle!.ActiveSelf);
        Assert.False(earth.Holder.sickVerdelle!.ActiveSelf);
        Assert.True(earth.Holder.flowersImage!.ActiveSelf);
    }

    [Fact]
    public void TheHoldersStartDerivesTheFlagsFromValuesSetBeforeIt()
    {
        var earth = new EarthFixture();
        earth.Holder.forestValue = 1;
        earth.Holder.cityValue = 1;
        earth.Holder.spiritGrassValue = 1;
        Assert.False(earth.Holder.valuesSet);

        world.Host.Frames(1);

        Assert.True(earth.Holder.valuesSet);
        Assert.True(earth.Holder.forest && earth.Holder.city && earth.Holder.spiritGrass);
        Assert.False(earth.Holder.air || earth.Holder.river || earth.Holder.grass);
        // Forest and city make two world areas, hence layer 2. spiritGrass does not count towards
        // it.
        Assert.Equal(new[] { 2 }, earth.ShownClouds());
        Assert.False(earth.Holder.flowersImage!.ActiveSelf);
    }
}
