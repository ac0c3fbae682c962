/*
 * Builds the panel that lists the keyboard shortcuts: Build sizes a centred sheet from the number
 * of shortcuts, then stacks one row for each, with its chip on the left and its action on the
 * right.
 */
namespace Verdelle.Scenes;

/// <summary>The list of keys that ? and F1 open: each key on a small chip, and what it does beside it.</summary>
internal static class KeysBuilder
{
    public const string Title = "Keys";

    private const float Width = 440;
    private const float Top = 64;
    private const float LineHeight = 44;
    private const float ChipWidth = 96;

    public static Sheet Build(GameObject root, AssetLibrary assets)
    {
        var listed = KeyboardShortcuts.Listed;
        // The rows set the height: five shortcuts would give 64 + 5 * 44 + 20 = 304.
        float height = Top + listed.Length * LineHeight + 20;
        // The close callback is handed over before the sheet exists, so it captures this variable
        // and reads it when it runs.
        Sheet? built = null;
        var sheet = SheetBuilder.Centred(root, SceneNames.KeysPanel, Title, Width, height, () => built?.Panel.SetActive(false), assets);
        built = sheet;
        for (int i = 0; i < listed.Length; i++)
        {
            var line = SceneParts.Box(sheet.Body, SceneNames.KeyRow + i, 24, Top + i * LineHeight, Width - 48, LineHeight);
            var chip = SceneParts.Box(line, SceneNames.KeyChip, 0, 6, ChipWidth, LineHeight - 12);
            var plate = chip.AddComponent<Plate>();
            plate.Color = Palette.SoftCard;
            plate.OutlineColor = Palette.Track;
            plate.CornerRadius = 8;
            SceneParts.FillText(chip, SceneNames.CaptionOf(SceneNames.KeyChip), listed[i].Keys, 16).Color = Palette.Teal;
            // The action takes what the chip leaves: 440 - 48 - 96 - 16 = 280.
            SceneParts.Text(line, SceneNames.KeyAction, ChipWidth + 16, 0, Width - 48 - ChipWidth - 16, LineHeight, listed[i].Does, 16);
        }
        return sheet;
    }
}
