namespace Tocklers.Engine;

/// <summary>The drawable area in pixels, fixed for the length of a frame. The origin is bottom left.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1;
    public static int Height { get; private set; } = 1;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    internal static void Resize((int Width, int Height) size)
    {
        Width = Math.Max(size.Width, 1);
        Height = Math.Max(size.Height, 1);
    }
}
