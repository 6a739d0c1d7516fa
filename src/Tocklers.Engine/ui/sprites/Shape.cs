using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>A rounded box drawn at any size: outline, a darker lip along the bottom, a face and a gloss across its top.</summary>
public sealed class Shape : Sprite
{
    private const float LipBrightness = 0.68f;
    private const float GlossHeightShare = 0.44f;
    private const float GlossInsetShare = 0.07f;
    private const float MaxGlossInsetUnits = 10;

    [Authored] private float _radius;
    [Authored] private float _outline;
    [Authored] private Color? _outlineColor;
    [Authored] private float _lip;
    [Authored] private float _gloss;

    /// <summary>When above 0, the face is only a band of this width.</summary>
    [Authored] private float _ring;

    /// <summary>Evenly spaced colours that multiply the face, from top to bottom or from the middle outwards.</summary>
    [Authored] private Color[] _gradient = [];
    [Authored] private bool _radial;

    internal override void Draw(UiBrush brush, SKRect area, Color tint, float rasterScale)
    {
        var radius = Math.Min(_radius, Math.Min(area.Width, area.Height) / 2);

        // The face ends under the middle of the outline, so that no seam shows between the two.
        var face = SKRect.Inflate(area, -_outline / 2, -_outline / 2);
        var faceRadius = Math.Max(0, radius - _outline / 2);
        if (_lip > 0)
        {
            brush.DrawBox(face, faceRadius, (tint * LipBrightness).WithAlpha(tint.A));
            face.Bottom -= _lip + _outline / 2;
        }

        DrawFace(brush, face, Math.Min(faceRadius, face.Height / 2), tint);
        if (_gloss > 0)
        {
            DrawGloss(brush, face, faceRadius, tint.A);
        }

        if (_outline > 0)
        {
            Color color = _outlineColor ?? UiTheme.Outline;
            brush.DrawBorder(area, radius, _outline, color.WithAlpha(color.A * tint.A));
        }
    }

    internal SKShader CreateGradient(SKRect area, SKColor tint)
    {
        SKColor[] colors = Array.ConvertAll(_gradient, stop => (stop * tint.ToColor()).ToSkia());
        if (!_radial)
        {
            return SKShader.CreateLinearGradient(new(0, area.Top), new(0, area.Bottom), colors, SKShaderTileMode.Clamp);
        }

        var toArea = SKMatrix.CreateScaleTranslation(area.Width / 2, area.Height / 2, area.MidX, area.MidY);
        return SKShader.CreateRadialGradient(SKPoint.Empty, 1, colors, null, SKShaderTileMode.Clamp, toArea);
    }

    internal SKVertices CreateBands(SKRect area, SKColor tint)
    {
        var corners = new SKPoint[2 * _gradient.Length];
        var colors = new SKColor[corners.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            (int stop, int side) = Math.DivRem(i, 2);
            corners[i] = new SKPoint(area.Left + area.Width * side, area.Top + area.Height * stop / (_gradient.Length - 1));
            colors[i] = (_gradient[stop] * tint.ToColor()).ToSkia();
        }

        return SKVertices.CreateCopy(SKVertexMode.TriangleStrip, corners, colors);
    }

    private void DrawFace(UiBrush brush, SKRect face, float radius, Color tint)
    {
        if (_ring > 0)
        {
            brush.DrawBorder(face, radius, _ring, tint);
        }
        else if (_gradient.Length > 1 && radius == 0 && !_radial)
        {
            brush.DrawBands(face, tint, this);
        }
        else if (_gradient.Length > 1)
        {
            brush.DrawGradient(face, radius, tint, this);
        }
        else
        {
            brush.DrawBox(face, radius, tint);
        }
    }

    private void DrawGloss(UiBrush brush, SKRect face, float radius, float opacity)
    {
        var inset = _outline / 2 + Math.Min(face.Height * GlossInsetShare, MaxGlossInsetUnits);
        var height = face.Height * GlossHeightShare - inset / 2;

        // A gloss is lower than the face's corners are round, so it also steps in to stay inside them.
        var glossRadius = Math.Clamp(radius - inset, 0, Math.Max(0, height / 2));
        var side = inset + Math.Max(0, radius - inset - glossRadius) * 0.55f;
        var gloss = new SKRect(face.Left + side, face.Top + inset, face.Right - side, face.Top + inset + height);
        if (gloss.Width > 0)
        {
            brush.DrawBox(gloss, glossRadius, Color.White.WithAlpha(_gloss * opacity));
        }
    }
}
