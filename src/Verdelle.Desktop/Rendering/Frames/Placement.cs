namespace Verdelle.Desktop.Rendering.Frames;

/// <summary>
/// Where one recorded call draws: the scissor in force (the window when there is none), the camera that maps
/// canvas units to the window, and the window units it may touch within that scissor (none for a call that
/// only sets state). Two equal calls under the same scissor and camera touch the same pixels the same way.
/// </summary>
public readonly record struct Placement(PixelRect Clip, CameraMap Camera, PixelRect Footprint)
{
    public bool SameState(in Placement other) => Clip == other.Clip && Camera == other.Camera;
}

/// <summary>A camera as the window sees it: window = canvas × zoom + shift (the renderer's cameras never rotate).</summary>
public readonly record struct CameraMap(float Zoom, float ShiftX, float ShiftY, bool Rotated)
{
    public static readonly CameraMap None = new(1, 0, 0, false);

    public static CameraMap Of(Raylib_cs.Camera2D camera)
        => new(camera.Zoom, camera.Offset.X - camera.Target.X * camera.Zoom, camera.Offset.Y - camera.Target.Y * camera.Zoom, camera.Rotation != 0);
}
