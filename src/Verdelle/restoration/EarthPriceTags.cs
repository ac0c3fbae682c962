namespace Verdelle.Restoration;

/// <summary>
/// What the Earth panel tells beside its rules: each area's price on its tile, green when the balance covers it and
/// terracotta when not, or "Healed" once healed; the selected area's price in the same colours with how far it is at
/// the current earnings; and for a selected area that is already healed, a healed note in place of price and Heal.
/// </summary>
public class EarthPriceTags : GameComponent
{
    public const string HealedText = "Healed";

    public EarthPanelUI? panel;
    public AreaSelectionMark? selection;

    /// <summary>The tiles' price lines, by selection index.</summary>
    public Label?[] tilePrices = Array.Empty<Label?>();
    public Label? selectedPrice;
    public Label? selectedTime;
    public GameObject? healedNote;
    public GameObject? healButton;

    // The leaf green, the warning terracotta and the teal of the palette.
    public static readonly Color Affordable = Color.FromHex("#3A9D5D");
    public static readonly Color OutOfReach = Color.FromHex("#B8583A");
    public static readonly Color HealedColour = Color.FromHex("#1F6F78");

    private AffordLine? time;
    private NumberStyle shownStyle;
    private bool pricesWritten;
    private readonly bool[] healedShown = new bool[EarthAreas.All.Length];
    private Action<double>? onMoney;
    private Action<NumberStyle>? onStyle;

    public void Refresh()
    {
        if (panel == null || Session.EarthHolder is not { } holder) return;
        var style = Session.NumberStyle.Value;
        bool rewrite = !pricesWritten || style != shownStyle;
        (pricesWritten, shownStyle) = (true, style);
        for (int i = 0; i < tilePrices.Length && i < panel.healPrices.Length && i < panel.healNames.Length; i++)
        {
            if (tilePrices[i] is not { } tag) continue;
            bool healed = holder.IsHealed(panel.healNames[i]);
            if (rewrite || healed != healedShown[i]) tag.Text = healed ? HealedText : Session.Money(panel.healPrices[i]);
            healedShown[i] = healed;
            tag.Color = healed ? HealedColour : Economy.CanBuy(panel.healPrices[i]) ? Affordable : OutOfReach;
        }
        ShowSelected(panel, holder);
    }

    private void ShowSelected(EarthPanelUI panel, EarthPanel holder)
    {
        int index = selection?.Selected ?? -1;
        bool chosen = index >= 0 && index < panel.healPrices.Length;
        bool healed = chosen && holder.IsHealed(panel.healNames[index]);
        healedNote?.SetActive(healed);
        healButton?.SetActive(!healed);
        selectedPrice?.GameObject.SetActive(!healed);
        if (!chosen || healed)
        {
            time?.Clear();
            return;
        }
        double price = panel.healPrices[index];
        if (selectedPrice != null) selectedPrice.Color = Economy.CanBuy(price) ? Affordable : OutOfReach;
        time?.Show(Session, price);
    }

    protected override void Awake()
    {
        if (selectedTime != null) time = new AffordLine(selectedTime);
        onMoney = _ => Refresh();
        onStyle = _ => { pricesWritten = false; Refresh(); };
    }

    // Bound while the panel is open; it opens showing the present.
    protected override void OnEnable()
    {
        Economy.Balance.BindValueChanged(this, onMoney!);
        Economy.EarningsRate.BindValueChanged(this, onMoney!);
        Session.NumberStyle.BindValueChanged(this, onStyle!, runOnceImmediately: true);
    }

    protected override void OnDisable()
    {
        Economy.Balance.Unbind(this);
        Economy.EarningsRate.Unbind(this);
        Session.NumberStyle.Unbind(this);
    }
}
