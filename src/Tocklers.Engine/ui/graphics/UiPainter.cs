/*
 * Walks the tree of rectangles under each active canvas and draws its graphics with one shared
 * brush. Paint first collects, sorts and paints the world signs, then paints the screen canvases
 * over them. The recursive Paint draws a rectangle's own graphic before its children, handing down
 * the matrix, opacity and highlight. The shared brush and sign list mean that one painting must
 * finish before another starts.
 */
using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>Draws all canvases onto a Skia surface of the screen's size: world signs by rank and from far to near, then the screens.</summary>
public static class UiPainter
{
    /// <summary>
    /// Below this, even full alpha rounds to 0: 255 / 512 is about 0.498, and adding a half stays
    /// under 1.
    /// </summary>
    private const float InvisibleOpacity = 1 / 512f;

    // Outlines and glows reach a little beyond their rectangles.
    private const float CullMarginUnits = 24;

    [ProcessWide] private static readonly UiBrush Brush = new();

    private static readonly List<Sign> Signs = [];

    /// <summary>Paints the interface, and when given the changes, finds where it differs from the last time they were given.</summary>
    public static void Paint(SKCanvas target, UiChanges? changes = null)
    {
        changes?.Begin();
        Brush.Begin(target, changes);
        // The brush overwrites the canvas's matrix; the matching Restore gives the caller's back.
        target.Save();
        PaintSigns();
        foreach (Canvas canvas in Canvas.Active)
        {
            if (!canvas.World)
            {
                Paint(canvas.UiRect, UiSpace.LocalToParent(canvas.Transform), opacity: 1, highlight: 0);
            }
        }

        target.Restore();
        changes?.End();
    }

    private static void PaintSigns()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        Signs.Clear();
        foreach (Canvas canvas in Canvas.Active)
        {
            // A positive Z keeps only the signs in front of the camera.
            if (canvas.World && camera.WorldToScreenPoint(canvas.Transform.Position) is { Z: > 0 } point)
            {
                Vector3 unitAbove = canvas.Transform.Position + camera.Transform.Up * canvas.MetresPerUnit;
                // Projects a point one unit higher along the camera's up: if it lands 3 pixels
                // above, one unit is 3 pixels at that depth.
                var pixelsPerUnit = camera.WorldToScreenPoint(unitAbove).Y - point.Y;
                var scale = Matrix3x2.CreateScale(canvas.Transform.LossyScale.XY * pixelsPerUnit);
                Signs.Add(new Sign(canvas.UiRect, scale with { Translation = point.XY }, canvas.SignRank, point.Z));
            }
        }

        // Lower ranks are painted first, and within a rank the farther ones, so nearer signs cover
        // them.
        Signs.Sort(static (a, b) => a.Rank != b.Rank ? a.Rank.CompareTo(b.Rank) : b.Depth.CompareTo(a.Depth));
        Brush.IsPaintingSigns = true;
        foreach (Sign sign in Signs)
        {
            Paint(sign.Rect, sign.ToScreen, opacity: 1, highlight: 0);
        }

        Brush.IsPaintingSigns = false;
    }

    private static void Paint(UiRect rect, Matrix3x2 toScreen, float opacity, float highlight)
    {
        if (rect.TryGetComponent<CanvasGroup>(out CanvasGroup? group) && group.Enabled)
        {
            opacity *= group.Alpha;
        }

        // Returning here skips the children too, since they inherit the opacity and the flattened
        // matrix.
        if (opacity < InvisibleOpacity || toScreen.GetDeterminant() == 0)
        {
            return;
        }

        if (rect.TryGetComponent<Control>(out Control? control))
        {
            // Replaces the inherited highlight, so a control nested in another shows its own
            // state.
            highlight = control.Highlight;
        }

        // Negating y swaps the edges: 10 to 30 with y up becomes a top of -30 and a bottom of -10.
        var area = new SKRect(rect.Placed.Min.X, -rect.Placed.Max.Y, rect.Placed.Max.X, -rect.Placed.Min.Y);
        if (rect.TryGetComponent<Graphic>(out Graphic? graphic) && graphic.Enabled && graphic.Color.A > 0)
        {
            Brush.Opacity = opacity;
            Brush.Highlight = highlight;
            Draw(graphic, area, toScreen);
        }

        var clips = rect.TryGetComponent<Clip>(out Clip? clip) && clip.Enabled;
        if (clips)
        {
            // The clip is set after the object's own graphic, so it bounds only the children. It
            // sets the space itself, as there may have been no graphic to do so.
            Brush.SetSpace(WithYDown(toScreen));
            Brush.PushClip(area);
        }

        PaintChildren(rect.Transform.Children, toScreen, opacity, highlight);
        if (clips)
        {
            Brush.PopClip();
        }
    }

    private static void PaintChildren(IReadOnlyList<Transform> children, Matrix3x2 toScreen, float opacity, float highlight)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.ActiveSelf)
            {
                // The child's matrix stands on the left because it applies first, then the
                // parent's.
                Paint(children[i].UiRect, UiSpace.LocalToParent(children[i]) * toScreen, opacity, highlight);
            }
        }
    }

    private static void Draw(Graphic graphic, SKRect area, Matrix3x2 toScreen)
    {
        Brush.SetSpace(WithYDown(toScreen));
        if (!graphic.StaysInRect || !Brush.IsOutOfSight(SKRect.Inflate(area, CullMarginUnits, CullMarginUnits)))
        {
            graphic.Draw(Brush, area);
        }
    }

    /// <summary>
    /// Flips y on both sides, in the graphic's units and on the screen: an origin 100 above the
    /// bottom of a 1080 high screen lands at 980.
    /// </summary>
    private static SKMatrix WithYDown(Matrix3x2 m) => new(m.M11, -m.M21, m.M31, -m.M12, m.M22, Screen.Height - m.M32, 0, 0, 1);

    private readonly record struct Sign(UiRect Rect, Matrix3x2 ToScreen, int Rank, float Depth);
}
