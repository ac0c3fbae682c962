namespace Verdelle.UI;

/// <summary>One reward icon: shows the amount earned, flies off as a physics body and goes idle once far enough away.</summary>
public class FallingIcon : GameComponent
{
    // Heights count upwards from the burster; past this the icon is idle again.
    public const float ReturnHeight = 1000f;

    public Label? number;

    /// <summary>How far above the burster the icon is (canvas y grows downwards).</summary>
    public float Height => -GameObject.LocalPosition.Y;

    private MoneyLabel? amount;

    /// <summary>The amount shows in full digits; it is written when the icon is drawn (or read), so one out of sight costs nothing.</summary>
    public void SetNumber(double value)
    {
        if (number == null) return;
        if (amount == null || !ReferenceEquals(amount.Label, number)) amount = new MoneyLabel(number, exact: true);
        amount.Show(Session, value);
    }

    protected override void Update()
    {
        if (Height > ReturnHeight) GameObject.SetActive(false);
    }
}
