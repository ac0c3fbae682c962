namespace Verdelle.UI;

/// <summary>One reward icon: shows the amount earned, flies off as a physics body and goes idle once far enough away.</summary>
public class FallingIcon : GameComponent
{
    // Heights count upwards from the burster; past this the icon is idle again.
    public const float ReturnHeight = 1000f;

    public Label? number;

    /// <summary>How far above the burster the icon is (canvas y grows downwards).</summary>
    public float Height => -GameObject.LocalPosition.Y;

    public void SetNumber(double value)
    {
        if (number != null) number.Text = Session.ExactMoney(value);
    }

    protected override void Update()
    {
        if (Height > ReturnHeight) GameObject.SetActive(false);
    }
}
