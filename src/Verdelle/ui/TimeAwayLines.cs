using System.Globalization;

namespace Verdelle.UI;

/// <summary>
/// The offline sheet's lines beside what the rules write there: how long the player was away ("You were away
/// 8 h 0 min.") and what the time away earned a second.
/// </summary>
public class TimeAwayLines : GameComponent
{
    public Label? awayLine;
    public Label? perSecondLine;
    private Action<NumberStyle>? onStyle;

    public void Refresh()
    {
        float away = Session.SecondsAway;
        if (awayLine != null) awayLine.Text = "You were away " + TimeSpanText.Format(away) + ".";
        if (perSecondLine != null)
            perSecondLine.Text = away > 0 ? "That is " + Session.Money(Economy.Idleprofits / away) + " a second." : "";
    }

    protected override void Awake() => onStyle = _ => Refresh();

    // The sheet opens once the time away is measured and credited.
    protected override void OnEnable() => Session.NumberStyle.BindValueChanged(this, onStyle!, runOnceImmediately: true);

    protected override void OnDisable() => Session.NumberStyle.Unbind(this);
}
