namespace Verdelle.UI;

/// <summary>The main screen's part of the Earth restoration: the sky's cloud layer and the spirit's chest pictures.</summary>
public partial class UIManager
{
    /// <summary>Shows the cloud layer for the number of healed areas of the world (0 heavy smog, 5 clear).</summary>
    public void SetClouds(int i)
    {
        foreach (var cloud in clouds) cloud?.SetActive(false);
        if (i >= 0 && i < clouds.Length) clouds[i]?.SetActive(true);
        Session.CloudLayer.Value = i >= 0 && i < clouds.Length ? i : 0;
    }

    /// <summary>Shows one picture of each pair of the Earth spirit, as the saved choice says.</summary>
    public void SetVerdelleChest()
    {
        bool notFlat = Economy.notFlat != 0;
        flatVerdelle1?.SetActive(!notFlat);
        flatVerdelle2?.SetActive(!notFlat);
        notFlatVerdelle1?.SetActive(notFlat);
        notFlatVerdelle2?.SetActive(notFlat);
    }
}
