namespace Verdelle.Restoration;

/// <summary>
/// The panel that sells the healing: it shows each area healthy or sick, the selected area's description and
/// price, and heals it for money. Each area button passes its selection index to <see cref="SelectedPlace"/>.
/// </summary>
public class EarthPanelUI : GameComponent
{
    // Picture indexes of the nine areas.
    private const int Air = 0, Forest = 1, Grass = 2, River = 3, City = 4, SpiritLake = 5, SpiritGrass = 6, SpiritForest = 7, SpiritPund = 8;

    public Button? riverButton;
    public Button? cityButton;
    public Button? grassButton;
    public Button? airButton;
    public Button? forestButton;
    public Button? spiritLakeButton;
    public Button? spiritGrassButton;
    public Button? spiritForestButton;
    public Button? spiritPundButton;
    public Button? healButton;
    public GameObject? earthPanel;
    public Label? selectedHealPrice;
    public Label? selectedHealDescription;
    public double[] healPrices = EarthAreas.Prices();
    public string[] healDescription = EarthAreas.Descriptions();
    public string[] healNames = EarthAreas.Words();
    public string[] keyNames = EarthAreas.TipKeys();
    public GameObject?[] healtyImages = new GameObject?[EarthAreas.All.Length];
    public GameObject?[] sickImages = new GameObject?[EarthAreas.All.Length];
    private int healIndex;

    /// <summary>Refreshes every area's picture and button, heals the spirit once all world areas are healed, and shows the panel.</summary>
    public void OpenPanel()
    {
        var holder = Session.EarthHolder;
        if (holder == null)
        {
            Log.Error("The Earth panel has no restoration holder in the scene");
            return;
        }
        if (!holder.valuesSet) holder.SetValues();
        int sickWorldAreas = 0;
        ShowArea(Air, holder.air, airButton, ref sickWorldAreas);
        ShowArea(Forest, holder.forest, forestButton, ref sickWorldAreas);
        ShowArea(Grass, holder.grass, grassButton, ref sickWorldAreas);
        ShowArea(River, holder.river, riverButton, ref sickWorldAreas);
        int notCounted = 0;
        ShowArea(City, holder.city, cityButton, ref notCounted);
        if (holder.city && sickWorldAreas == 0 && holder.healed == 0) holder.VerdelleHealed();
        ShowArea(SpiritForest, holder.spiritForest, spiritForestButton, ref notCounted);
        ShowArea(SpiritGrass, holder.spiritGrass, spiritGrassButton, ref notCounted);
        ShowArea(SpiritLake, holder.spiritLake, spiritLakeButton, ref notCounted);
        ShowArea(SpiritPund, holder.spiritPund, spiritPundButton, ref notCounted);
        earthPanel?.SetActive(true);
    }

    public void ClosePanel() => earthPanel?.SetActive(false);

    public void SelectedPlace(int index)
    {
        if (index < 0 || index >= healPrices.Length || index >= healDescription.Length)
        {
            Log.Warning("The Earth panel has no area with the selection index " + index);
            return;
        }
        if (selectedHealDescription != null) selectedHealDescription.Text = healDescription[index];
        if (selectedHealPrice != null) selectedHealPrice.Text = Session.Money(healPrices[index]);
        healIndex = index;
        if (healButton != null) healButton.Interactable = Economy.CanBuy(healPrices[index]);
    }

    public void HealSelected()
    {
        double price = healPrices[healIndex];
        if (!Economy.CanBuy(price)) return;
        Economy.AddToBalance(-price);
        Session.EarthHolder?.Unlock(healNames[healIndex]);
        if (healButton != null) healButton.Interactable = false;
        // The last world area heals the spirit too: its cadence, asked first, covers the bloom.
        OpenPanel();
        Session.Sound.Play(GameSound.Heal);
        Session.TipRotator?.DisplayTip(keyNames[healIndex]);
    }

    public void SetActiveImage(int index, bool healty)
    {
        if (index < healtyImages.Length) healtyImages[index]?.SetActive(healty);
        if (index < sickImages.Length) sickImages[index]?.SetActive(!healty);
    }

    protected override void Awake()
    {
        // Nothing is selected yet: the heal button waits for a choice.
        if (healButton != null) healButton.Interactable = false;
    }

    private void ShowArea(int pictureIndex, bool isHealed, Button? button, ref int sickCount)
    {
        if (isHealed)
        {
            if (button != null) button.Interactable = false;
            SetActiveImage(pictureIndex, true);
        }
        else
        {
            SetActiveImage(pictureIndex, false);
            sickCount++;
        }
    }
}
