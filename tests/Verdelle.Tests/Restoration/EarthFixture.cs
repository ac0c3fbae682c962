using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;
using Verdelle.Restoration;
using Verdelle.UI;

namespace Verdelle.Tests.Restoration;

/// <summary>
/// The smallest scene the restoration needs: the main screen controller with six cloud layers and the two pairs of
/// chest pictures, the holder with the sick and healthy spirit and the flowers, the panel with its nine area
/// buttons, pictures, labels and heal button, and the tip sequencer. Built inactive, then activated at once.
/// </summary>
internal sealed class EarthFixture
{
    public EarthFixture()
    {
        var root = new GameObject("Earth", TestScene.Current, active: false);
        UI = new GameObject("UIManager", root).AddComponent<UIManager>();
        UI.clouds = new GameObject?[6];
        for (int i = 0; i < 6; i++) UI.clouds[i] = new GameObject("Clouds" + i, root);
        UI.flatVerdelle1 = new GameObject("Flat1", root);
        UI.flatVerdelle2 = new GameObject("Flat2", root);
        UI.notFlatVerdelle1 = new GameObject("Round1", root);
        UI.notFlatVerdelle2 = new GameObject("Round2", root);

        Holder = new GameObject("EarthHolder", root).AddComponent<EarthPanel>();
        Holder.sickVerdelle = new GameObject("SickSpirit", root);
        Holder.healthyVerdelle = new GameObject("HealthySpirit", root, active: false);
        Holder.flowersImage = new GameObject("Flowers", root, active: false);

        Tips = new GameObject("Tips", root).AddComponent<TipRotator>();

        var panelObject = new GameObject("EarthPanel", root, active: false);
        Panel = new GameObject("EarthPanelUI", root).AddComponent<EarthPanelUI>();
        Panel.earthPanel = panelObject;
        Panel.selectedHealPrice = new GameObject("Price", panelObject).AddComponent<Label>();
        Panel.selectedHealDescription = new GameObject("Description", panelObject).AddComponent<Label>();
        Panel.healButton = new GameObject("HealButton", panelObject).AddComponent<Button>();
        for (int i = 0; i < AreaButtons.Length; i++)
        {
            AreaButtons[i] = new GameObject(EarthAreas.All[i].Word + "Button", panelObject).AddComponent<Button>();
            Panel.healtyImages[i] = new GameObject(EarthAreas.All[i].Word + "Healthy", panelObject);
            Panel.sickImages[i] = new GameObject(EarthAreas.All[i].Word + "Sick", panelObject);
        }
        (Panel.airButton, Panel.forestButton, Panel.grassButton, Panel.riverButton, Panel.cityButton) =
            (AreaButtons[0], AreaButtons[1], AreaButtons[2], AreaButtons[3], AreaButtons[4]);
        (Panel.spiritLakeButton, Panel.spiritGrassButton, Panel.spiritForestButton, Panel.spiritPundButton) =
            (AreaButtons[5], AreaButtons[6], AreaButtons[7], AreaButtons[8]);
        root.SetActive(true);
    }

    public UIManager UI { get; }
    public EarthPanel Holder { get; }
    public EarthPanelUI Panel { get; }
    public TipRotator Tips { get; }
    public Button[] AreaButtons { get; } = new Button[9];

    /// <summary>The selection index of an area (its position in the table).</summary>
    public static int IndexOf(string word) => Array.FindIndex(EarthAreas.All, a => a.Word == word);

    /// <summary>Which cloud layers are shown.</summary>
    public int[] ShownClouds()
    {
        var shown = new List<int>();
        for (int i = 0; i < UI.clouds.Length; i++) if (UI.clouds[i]!.ActiveSelf) shown.Add(i);
        return shown.ToArray();
    }

    /// <summary>Selects an area and heals it with exactly its price in hand.</summary>
    public void Heal(string word)
    {
        int index = IndexOf(word);
        Verdelle.Core.gamemanager.CurrentBalance = EarthAreas.All[index].Price;
        Panel.SelectedPlace(index);
        Panel.HealSelected();
    }
}
