using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>Draws a sprite, or a plain rectangle without one, multiplied by its colour.</summary>
public sealed class Image : Graphic
{
    [Authored] private float _fillAmount = 1;

    private RasterScale _rasterScale;

    public Image() => RaycastTarget = true;

    [Authored] public Sprite? Sprite { get; set; }

    [Authored] public ImageFill Fill { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    }

    internal override void Draw(UiBrush brush, SKRect area)
    {
        if (_fillAmount >= 1)
        {
            DrawWhole(brush, area);
        }
        else if (_fillAmount > 0)
        {
            DrawPart(brush, area);
        }
    }

    private void DrawPart(UiBrush brush, SKRect area)
    {
        if (Fill == ImageFill.Radial)
        {
            brush.DrawPie(area, _fillAmount, Color);
            return;
        }

        SKRect part = Fill == ImageFill.Horizontal
            ? area with { Right = area.Left + area.Width * _fillAmount }
            : area with { Top = area.Bottom - area.Height * _fillAmount };

        // A bar keeps its rounded end by shrinking, until it is too short to hold one; from there on it is cut.
        SKRect shrunk = Sprite is Shape && Fill == ImageFill.Horizontal
            ? part with { Right = Math.Min(area.Right, Math.Max(part.Right, area.Left + area.Height)) }
            : area;
        brush.PushClip(part);
        DrawWhole(brush, shrunk);
        brush.PopClip();
    }

    private void DrawWhole(UiBrush brush, SKRect area)
    {
        if (Sprite is null)
        {
            brush.DrawBox(area, radius: 0, Color);
        }
        else
        {
            Sprite.Draw(brush, area, Color, _rasterScale.Follow(brush));
        }
    }
}
