namespace Verdelle.UI;

/// <summary>
/// The desktop's keys: M cycles the buy multiplier, 1 and 2 toggle the managers and upgrades panels, E opens or
/// closes the Earth panel, Escape closes whatever lies on top, Ctrl+S saves, ? or F1 shows the list of keys.
/// While a modal sheet (a dialog, the tutorial, the Earth panel ...) is open only Escape and Ctrl+S act, as only
/// its own buttons take clicks; the list of keys also closes with the key that opened it.
/// </summary>
public class KeyboardShortcuts : Component
{
    /// <summary>An open-able sheet and how it closes; modal ones cover the bottom bar.</summary>
    public sealed record Closable(GameObject Panel, Action Close, bool Modal);

    public const string MultiplierKey = "M";
    public const string ManagersKey = "1";
    public const string UpgradesKey = "2";
    public const string EarthKey = "E";
    public const string CloseKey = "Escape";
    public const string SaveKey = "S";
    public const string KeysKey = "F1";

    // "?" is the slash key with Shift held.
    public const string QuestionMarkKey = "/";

    /// <summary>The keys as the list of keys shows them, in this order.</summary>
    public static readonly (string Keys, string Does)[] Listed =
    {
        ("M", "Change the buy amount"),
        ("1", "Open or close the managers"),
        ("2", "Open or close the upgrades"),
        ("E", "Open the Earth panel"),
        ("Esc", "Close the sheet on top"),
        ("Ctrl+S", "Save now"),
        ("Ctrl+M", "Mute or unmute the sound"),
        ("? or F1", "Show or hide this list"),
    };

    public UIManager? ui;
    public GameObject? earthPanel;
    public Action? openEarthPanel;
    public Action? save;

    /// <summary>The list of keys; it is modal, and registered as a closable like the other sheets.</summary>
    public GameObject? keysPanel;

    // In drawing order: the last one is on top.
    private readonly List<Closable> closables = new();

    public void AddClosable(GameObject panel, Action close, bool modal) => closables.Add(new Closable(panel, close, modal));

    protected override void Update()
    {
        // Most frames have no key at all: then there is nothing to answer and no sheet to look at.
        if (ui == null || Keyboard.Pressed.Count == 0) return;
        if (Keyboard.WasPressed(SaveKey, ctrl: true)) save?.Invoke();
        if (Keyboard.WasPressed(CloseKey))
        {
            CloseTopmost();
            return;
        }
        if (KeysAsked() && keysPanel != null)
        {
            if (keysPanel.ActiveSelf) keysPanel.SetActive(false);
            else if (!ModalOpen()) keysPanel.SetActive(true);
            return;
        }
        if (ModalOpen()) return;
        if (Keyboard.WasPressed(MultiplierKey)) ui.OnClickMultiplierButton();
        if (Keyboard.WasPressed(ManagersKey)) ui.onClickManager();
        if (Keyboard.WasPressed(UpgradesKey)) ui.onClickUpgrades();
        if (Keyboard.WasPressed(EarthKey) && earthPanel is { ActiveSelf: false }) openEarthPanel?.Invoke();
    }

    private bool KeysAsked() => Keyboard.WasPressed(KeysKey) || Keyboard.WasPressed(QuestionMarkKey, shift: true);

    private void CloseTopmost()
    {
        for (int i = closables.Count - 1; i >= 0; i--)
        {
            if (!closables[i].Panel.ActiveInHierarchy) continue;
            closables[i].Close();
            return;
        }
    }

    private bool ModalOpen()
    {
        for (int i = 0; i < closables.Count; i++)
            if (closables[i].Modal && closables[i].Panel.ActiveInHierarchy) return true;
        return false;
    }
}
