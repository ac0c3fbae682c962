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
    private int shownLayer = -1;

    protected override void Awake() => plate = GetComponent<Plate>();

    protected override void Update()
    {
        var clouds = Session.Ui?.clouds;
        if (plate == null || clouds == null || clouds.Length < 2) return;
        int layer = 0;
        for (int i = 0; i < clouds.Length; i++)
            if (clouds[i] is { ActiveSelf: true }) layer = i;
        if (layer == shownLayer) return;
        shownLayer = layer;
        float clear = layer / (float)(clouds.Length - 1);
        plate.Color = Color.Lerp(smogTop, clearTop, clear);
        plate.GradientBottom = Color.Lerp(smogBottom, clearBottom, clear);
    }
}
