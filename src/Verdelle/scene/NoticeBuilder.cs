namespace Verdelle.Scenes;

/// <summary>The short notes over the screen that tell the player what just happened and go away by themselves.</summary>
internal static class NoticeBuilder
{
    private const float ToastWidth = 440;
    private const float ToastHeight = 44;

    /// <summary>The milestone note at the foot of the stage, above the venture column; hidden (faded out) until a milestone.</summary>
    public static MilestoneToast BuildMilestoneToast(GameObject root)
    {
        float top = MainScreenBuilder.HeaderHeight + StageBuilder.Height - ToastHeight - 8;
        var pill = SceneParts.Attached(root, SceneNames.MilestoneToast, AnchorPreset.Top, new Insets(0, top, 0, 0), ToastWidth, ToastHeight);
        var plate = pill.AddComponent<Plate>();
        plate.Color = Palette.Teal.WithAlpha(0.92f);
        plate.CornerRadius = ToastHeight / 2;
        pill.AddComponent<GroupFader>().Alpha = 0;
        var text = SceneParts.FillText(pill, SceneNames.MilestoneToastText, "", 16, bold: true, margin: 6);
        text.Color = Palette.White;
        text.Wrap = true;
        var toast = pill.AddComponent<MilestoneToast>();
        toast.label = text;
        return toast;
    }
}
