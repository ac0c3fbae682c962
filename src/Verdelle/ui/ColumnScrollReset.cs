namespace Verdelle.UI;

/// <summary>After a restart or a reset the venture column scrolls back to its top, where the one venture owned now is.</summary>
public class ColumnScrollReset : GameComponent
{
    private ScrollArea? scroll;
    private Action? onRestart;

    private void Reset()
    {
        if (scroll != null) scroll.Offset = 0;
    }

    protected override void Awake()
    {
        scroll = GetComponent<ScrollArea>();
        onRestart = Reset;
    }

    protected override void OnEnable() => Economy.Restarted += onRestart;

    protected override void OnDisable() => Economy.Restarted -= onRestart;
}
