using System.Runtime.InteropServices;

namespace Tocklers.Desktop;

/// <summary>
/// Skia's recorded pictures by their native handles. SkiaSharp wraps each new picture in an object of its own, which recorded
/// every frame would be garbage every frame.
/// </summary>
internal static partial class NativePicture
{
    private const string Skia = "libSkiaSharp";

    /// <summary>Ends the recorder's recording; the caller owns the picture.</summary>
    [LibraryImport(Skia, EntryPoint = "sk_picture_recorder_end_recording")]
    public static partial nint EndRecording(nint recorder);

    public static void Draw(nint canvas, nint picture) => DrawPicture(canvas, picture, matrix: 0, paint: 0);

    [LibraryImport(Skia, EntryPoint = "sk_picture_unref")]
    public static partial void Release(nint picture);

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_picture")]
    private static partial void DrawPicture(nint canvas, nint picture, nint matrix, nint paint);
}
