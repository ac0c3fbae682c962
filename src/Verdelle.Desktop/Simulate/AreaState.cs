using Verdelle.Restoration;

namespace Verdelle.Desktop.Simulate;

/// <summary>The healed flags of the Earth's areas by selection index, the order of the restoration panel's areas.</summary>
public static class AreaState
{
    public static bool IsHealed(EarthPanel? earth, int index) => earth != null && index switch
    {
        0 => earth.air,
        1 => earth.forest,
        2 => earth.grass,
        3 => earth.river,
        4 => earth.city,
        5 => earth.spiritLake,
        6 => earth.spiritGrass,
        7 => earth.spiritForest,
        8 => earth.spiritPund,
        _ => false,
    };

    public static int HealedCount(EarthPanel? earth)
    {
        int healed = 0;
        for (int i = 0; i < EarthAreas.All.Length; i++)
            if (IsHealed(earth, i)) healed++;
        return healed;
    }
}
