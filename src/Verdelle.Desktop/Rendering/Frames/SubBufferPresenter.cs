using System.Runtime.InteropServices;
using Raylib_cs;

namespace Verdelle.Desktop.Rendering.Frames;

/// <summary>
/// Copies just the damaged rectangles of the back buffer to the window (GLX's MESA_copy_sub_buffer, which Mesa's
/// drivers offer on X11), and never swaps: the back buffer keeps the whole picture, so a frame draws only what
/// changed and the display gets only those pixels. Where the extension is missing there is none, and the
/// window swaps instead.
/// </summary>
public sealed unsafe class SubBufferPresenter : IFramePresenter
{
    private const string GlLibrary = "libGL.so.1";
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private const int GlxScreen = 0x800C;

    private readonly IntPtr display;
    private readonly IntPtr drawable;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copySubBuffer;

    private SubBufferPresenter(IntPtr display, IntPtr drawable, delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copySubBuffer)
    {
        this.display = display;
        this.drawable = drawable;
        this.copySubBuffer = copySubBuffer;
    }

    public bool KeepsPicture => true;

    /// <summary>The presenter for the window's current GLX context, or null when the context is not GLX or lacks the extension.</summary>
    public static SubBufferPresenter? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(GlLibrary, out var gl)) return null;
        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var getDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var getDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentContext", out var getContext)
            || !NativeLibrary.TryGetExport(gl, "glXQueryContext", out var queryContext)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var queryExtensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var getProcAddress))
            return null;
        var display = ((delegate* unmanaged<IntPtr>)getDisplay)();
        var drawable = ((delegate* unmanaged<IntPtr>)getDrawable)();
        var context = ((delegate* unmanaged<IntPtr>)getContext)();
        if (display == IntPtr.Zero || drawable == IntPtr.Zero || context == IntPtr.Zero) return null;
        int screen = 0;
        ((delegate* unmanaged<IntPtr, IntPtr, int, int*, int>)queryContext)(display, context, GlxScreen, &screen);
        var extensions = Marshal.PtrToStringAnsi(((delegate* unmanaged<IntPtr, int, IntPtr>)queryExtensions)(display, screen));
        if (extensions == null || !Array.Exists(extensions.Split(' '), e => e == Extension)) return null;
        IntPtr copy;
        fixed (byte* name = "glXCopySubBufferMESA\0"u8) copy = ((delegate* unmanaged<byte*, IntPtr>)getProcAddress)(name);
        if (copy == IntPtr.Zero) return null;
        return new SubBufferPresenter(display, drawable, (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copy);
    }

    public void Present(DamageRegion damage, int windowWidth, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        // The copy counts in device pixels from the bottom left; the damage is in window units from the top left.
        int pixelsWide = Raylib.GetRenderWidth(), pixelsHigh = Raylib.GetRenderHeight();
        float sx = windowWidth > 0 ? pixelsWide / (float)windowWidth : 1, sy = windowHeight > 0 ? pixelsHigh / (float)windowHeight : 1;
        for (int i = 0; i < damage.Count; i++)
        {
            var r = damage[i];
            int left = Math.Max(0, (int)MathF.Floor(r.X * sx)), right = Math.Min(pixelsWide, (int)MathF.Ceiling(r.Right * sx));
            int top = Math.Max(0, (int)MathF.Floor(r.Y * sy)), bottom = Math.Min(pixelsHigh, (int)MathF.Ceiling(r.Bottom * sy));
            if (right > left && bottom > top) copySubBuffer(display, drawable, left, pixelsHigh - bottom, right - left, bottom - top);
        }
        Raylib.PollInputEvents();
    }
}
