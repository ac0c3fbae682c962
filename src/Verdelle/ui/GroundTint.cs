namespace Verdelle.UI;

/// <summary>
/// Colours the ground behind the venture column after the sky: smoggy grey while the world is sick, warming
/// step by step towards a clear meadow as the cloud layers clear.
/// </summary>
public class GroundTint : GameComponent
{
    public Color smogTop;
    public Color smogBottom;
    public Color clearTop;
    public Color clearBottom;
    private Plate? plate;

    protected override void Awake() => plate = GetComponent<Plate>();

    protected override void OnEnable() => Session.CloudLayer.BindValueChanged(this, Show, runOnceImmediately: true);

    protected override void OnDisable() => Session.CloudLayer.Unbind(this);

    private void Show(int layer)
    {
        int layers = Session.Ui?.clouds.Length ?? 0;
        if (plate == null || layers < 2) return;
        float clear = Math.Clamp(layer, 0, layers - 1) / (float)(layers - 1);
        plate.Color = Color.Lerp(smogTop, clearTop, clear);
        plate.GradientBottom = Color.Lerp(smogBottom, clearBottom, clear);
    }
}
