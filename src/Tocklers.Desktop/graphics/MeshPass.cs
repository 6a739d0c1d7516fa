using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tocklers.Desktop;

/// <summary>Draws the meshes in view: the solid ones, their ink outlines, and then those that show what is behind them.</summary>
internal sealed class MeshPass
{
    private const float OutlinedRimStrength = 0.42f;
    private const float PlainRimStrength = 0.1f;

    /// <summary>Seen from close by, an outline of its authored width would swallow the details.</summary>
    private const float MaxOutlineScreenShare = 0.013f;

    /// <summary>
    /// Up to this size on screen, in pixels across, a figure lit at its corners with its glint at each pixel looks as one lit wholly at
    /// each pixel, and leaves the rasteriser less to do for each of its many small triangles. Larger, its facets' shading would show.
    /// </summary>
    private const float GlintApartPixels = 64;

    /// <summary>Highlights sit at the upper left as the viewer sees them, wherever the sun is, so the ground never glares.</summary>
    private static readonly Vector3 HighlightDirection = new Vector3(-0.55f, 0.4f, -1).Normalized;

    private readonly GL _gl;
    private readonly MeshBuffers _buffers;
    private readonly GraphicsQuality _quality;
    private readonly ShaderProgram _lit;
    private readonly ShaderProgram _cornerLit;
    private readonly ShaderProgram _glintLit;
    private readonly ShaderProgram _unlit;
    private readonly ShaderProgram _ink;
    private readonly List<Sighting> _solid = [];
    private readonly List<Sighting> _blended = [];
    private readonly List<Sighting> _sorted = [];
    private readonly OutlineBatch _outlines = new();
    private readonly SideWork _outlining;
    private readonly StreamedTriangles<InkCorner> _sentOutlines;
    private readonly FrontFaces? _front;
    private readonly int _solidPieces;

    private SightingKey[] _keys = new SightingKey[256];
    private Material? _applied;
    private ShaderProgram? _appliedShader;
    private Vector3 _eye;
    private bool _frontKept;
    private Matrix4x4 _viewProjection;

    /// <param name="solidPieces">
    /// How many pieces the solids go to the driver in, each handed over as soon as it is sent, so that the rasteriser starts on it.
    /// </param>
    public MeshPass(GL gl, MeshBuffers buffers, GraphicsQuality quality, int solidPieces = 1)
    {
        (_gl, _buffers, _quality, _solidPieces) = (gl, buffers, quality, solidPieces);
        _outlining = new SideWork(GatherOutlines);
        _lit = new ShaderProgram(gl, "mesh.vert", "lit.frag", $"#define SHADOW_TAPS_ACROSS {quality.ShadowTapsAcross}");
        _cornerLit = new ShaderProgram(gl, "mesh.vert", "corner-lit.frag");
        _glintLit = new ShaderProgram(gl, "mesh.vert", "glint-lit.frag", "#define GLINT_APART");
        _unlit = new ShaderProgram(gl, "mesh.vert", "unlit.frag");
        _ink = new ShaderProgram(gl, "ink.vert", "ink.frag");
        _sentOutlines = new StreamedTriangles<InkCorner>(gl, typeof(Vector3), typeof(Vector3), typeof(Vector3), typeof(PackedColor));
        _front = quality.IsFrugal ? new FrontFaces(gl) : null;
    }

    /// <summary>Whether figures small on screen are lit at their corners but for their glint, where the quality is frugal.</summary>
    public bool GlintsApart { get; set; } = true;

    /// <summary>Whether only the solids' triangles that face the viewer are sent, where the quality is frugal.</summary>
    public bool SendsFrontFaces { get; set; } = true;

    /// <summary>Whether the solids last sighted were sent as their triangles that face the viewer alone.</summary>
    public bool SentFrontFaces => _frontKept;

    public void Draw(ReadOnlySpan<DrawItem> items, in Shot shot, in ShadowMap shadows, float facetErrorPixels, int heightPixels)
    {
        Sight(items, shot.Viewpoint, facetErrorPixels, heightPixels);
        Send(shot, shadows);
    }

    /// <summary>Picks what is in view, and how finely each is cut. The cuts are made and kept on the thread that runs the game.</summary>
    public void Sight(ReadOnlySpan<DrawItem> items, Viewpoint viewpoint, float facetErrorPixels, int heightPixels)
    {
        // One cut short by a failure may have left the last outlines still being found from what is about to be sighted.
        _outlining.Wait();
        _frontKept = false;
        var sendsFront = _front != null && SendsFrontFaces;
        var errorScreenShare = facetErrorPixels / heightPixels;
        _solid.Clear();
        _blended.Clear();
        var frustum = new Frustum(viewpoint.ViewProjection);
        var (forward, heightPerMetre) = (viewpoint.Rotation * Vector3.Forward, viewpoint.SizePerMetre.Y);
        for (var order = 0; order < items.Length; order++)
        {
            ref readonly var item = ref items[order];
            if (frustum.Sees(item.Bounds))
            {
                var depth = Vector3.Dot(item.Bounds.Center - viewpoint.Position, forward);
                var screenMetres = heightPerMetre * MathF.Max(depth, viewpoint.Near);
                var geometry = item.GetGeometry(screenMetres * errorScreenShare);
                var shader = ShaderFor(item.Material, item.Bounds.Size.Largest / screenMetres * heightPixels);
                if (sendsFront && item.Material.Blend == BlendMode.Opaque && !item.IsTwoSided)
                {
                    // Made here, where the cuts are, for the thread that sends them to read.
                    _ = geometry.Faces;
                }

                (item.Material.Blend == BlendMode.Opaque ? _solid : _blended).Add(
                    new Sighting(item, geometry, screenMetres, shader, SettingsOf(item.Material, shader), order));
            }
        }

        // The camera looks down, so the higher is the nearer: solids hide the ground before it is shaded, and the rest stack up on it.
        // Solids of one shader and material come together, so that the driver is told them once. Ties keep the order of the list,
        // so that where two meet at one depth, a part of the screen drawn on its own comes out as it does in the whole picture.
        SortBy(_solid, static (a, b) => a.Settings != b.Settings ? a.Settings.CompareTo(b.Settings)
            : a.Height != b.Height ? b.Height.CompareTo(a.Height)
            : a.Order.CompareTo(b.Order));
        SortBy(_blended, static (a, b) => a.Height != b.Height ? a.Height.CompareTo(b.Height) : a.Order.CompareTo(b.Order));
    }

    /// <summary>
    /// Sorts sightings by small keys and then puts them in that order, since a sighting is large and a sort moves what it sorts many
    /// times over.
    /// </summary>
    private void SortBy(List<Sighting> sightings, Comparison<SightingKey> order)
    {
        var count = sightings.Count;
        if (_keys.Length < count)
        {
            _keys = new SightingKey[Math.Max(count, 2 * _keys.Length)];
        }

        var all = CollectionsMarshal.AsSpan(sightings);
        var keys = _keys.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            keys[i] = new SightingKey(all[i].Settings, all[i].Item.Bounds.Max.Y, all[i].Order, i);
        }

        keys.Sort(order);
        _sorted.Clear();
        foreach (var key in keys)
        {
            _sorted.Add(all[key.Index]);
        }

        CollectionsMarshal.AsSpan(_sorted).CopyTo(all);
    }

    /// <summary>Draws what was last sighted, on the thread that this pass's context is current on.</summary>
    public void Send(in Shot shot, in ShadowMap shadows)
    {
        // The outlines are found while the solids are sent, which keeps this thread in the driver.
        StartOutlining(shot);
        SetFrameUniforms(shot, shadows);
        DrawSolids();
        HandOver();
        _outlining.Wait();
        DrawOutlines();
        HandOver();
        DrawBlended();
    }

    /// <summary>
    /// Draws the outlines of what was last sighted, which read no shadow, so that a thread may send them before the shadow map is.
    /// Outlines drawn before the solids come out as they do drawn after them, but where one lies at exactly a solid's depth.
    /// </summary>
    public void SendOutlines(in Shot shot)
    {
        StartOutlining(shot);
        _outlining.Wait();
        DrawOutlines();

        // The thread would wait for the shadow map next.
        KeepFrontFaces();
    }

    /// <summary>Draws the solids and then the see-through meshes last sighted, after <see cref="SendOutlines"/>.</summary>
    public void SendSurfaces(in Shot shot, in ShadowMap shadows)
    {
        SetFrameUniforms(shot, shadows);
        DrawSolids();
        HandOver();
        DrawBlended();
    }

    private void StartOutlining(in Shot shot)
    {
        (_eye, _viewProjection) = (shot.Viewpoint.Position, shot.Viewpoint.ViewProjection);
        _outlining.Start();
        _ink.Use();
        _ink.Set("viewProjection", shot.Viewpoint.ViewProjection);
        _ink.Set("eye", shot.Viewpoint.Position);
        _gl.Enable(EnableCap.DepthTest);
    }

    /// <summary>
    /// Lets the rasteriser start on what has been sent. A software driver otherwise holds a whole picture back until it is read, and
    /// its threads would wait for the calling thread to send it all, and then the calling thread for them.
    /// </summary>
    private void HandOver()
    {
        _gl.Flush();
        DriverTurns.Unsettle();
    }

    private static void SetFrameUniforms(ShaderProgram shader, in Shot shot, in ShadowMap shadows)
    {
        shader.Use();
        shader.Set("viewProjection", shot.Viewpoint.ViewProjection);
        shader.Set("toEye", shot.Viewpoint.Rotation * Vector3.Back);
        shader.Set("toHighlight", shot.Viewpoint.Rotation * HighlightDirection);
        shader.Set("toSun", -shot.Light.SunDirection);
        shader.SetRgb("sunColor", shot.Light.SunColor);
        shader.SetRgb("skyColor", shot.Light.Sky);
        shader.SetRgb("equatorColor", shot.Light.Equator);
        shader.SetRgb("groundColor", shot.Light.Ground);
        shader.Set("shadowProjection", shadows.Projection);
        shader.Set("shadowTexel", shadows.Texel);
    }

    private void SetFrameUniforms(in Shot shot, in ShadowMap shadows)
    {
        SetFrameUniforms(_unlit, shot, shadows);
        SetFrameUniforms(_lit, shot, shadows);
        SetFrameUniforms(_cornerLit, shot, shadows);
        SetFrameUniforms(_glintLit, shot, shadows);
        _gl.BindTexture(TextureTarget.Texture2D, shadows.Texture);
        DriverTurns.Unsettle();
    }

    /// <summary>The solids in pieces of about as many triangles each.</summary>
    private void DrawSolids()
    {
        KeepFrontFaces();
        _applied = null;
        _gl.CullFace(TriangleFace.Back);
        var solids = CollectionsMarshal.AsSpan(_solid);
        long total = 0;
        foreach (ref readonly var sighting in solids)
        {
            total += sighting.Geometry.Indices.Length;
        }

        var (sent, piece) = (0L, 1);
        for (var i = 0; i < solids.Length; i++)
        {
            if (piece < _solidPieces && sent >= total * piece / _solidPieces)
            {
                HandOver();
                piece++;
            }

            DrawSurface(solids[i], _frontKept ? i : -1);
            sent += solids[i].Geometry.Indices.Length;
        }
    }

    /// <summary>Sends the triangles of the solids last sighted that face the viewer, once, where only those are drawn.</summary>
    private void KeepFrontFaces()
    {
        if (_front == null || !SendsFrontFaces || _frontKept)
        {
            return;
        }

        _front.Clear();
        foreach (ref readonly var sighting in CollectionsMarshal.AsSpan(_solid))
        {
            _front.Add(sighting.Geometry, sighting.Item.Placement, sighting.Item.IsTwoSided, _eye);
        }

        _front.Send();
        _frontKept = true;
    }

    private void GatherOutlines()
    {
        _outlines.Clear();
        var (color, ink) = (default(Color), default(PackedColor));
        foreach (var (item, geometry, screenMetres, _, _, _) in _solid)
        {
            if (item.Material.Outline > 0 && geometry.SilhouetteIndexCount > 0)
            {
                if (item.Material.OutlineColor != color)
                {
                    (color, ink) = (item.Material.OutlineColor, PackedColor.From(item.Material.OutlineColor));
                }

                var swell = MathF.Min(item.Material.Outline, screenMetres * MaxOutlineScreenShare);
                _outlines.Add(geometry.Outlining, item.Placement, _eye, swell, ink);
            }
        }
    }

    /// <summary>All the solids' outlines together, as bands that stick out from their shapes, in one draw.</summary>
    private void DrawOutlines()
    {
        if (_outlines.TriangleIndexCount == 0)
        {
            return;
        }

        _ink.Use();
        _gl.Disable(EnableCap.CullFace);
        var opener = InView.First(_outlines.Corners, static corner => corner.Position, _viewProjection);
        _sentOutlines.Draw(_outlines.Corners, _outlines.Triangles, opener: opener);
    }

    private void DrawBlended()
    {
        _applied = null;
        _gl.CullFace(TriangleFace.Back);
        _gl.Enable(EnableCap.Blend);
        _gl.DepthMask(false);
        DrawSurfaces(unlit: true);

        // A fading body first claims its depth, so that it shows its outside alone and not the parts within.
        _gl.DepthMask(true);
        _gl.ColorMask(false, false, false, false);
        DrawSurfaces(unlit: false);
        _gl.ColorMask(true, true, true, true);
        DrawSurfaces(unlit: false);
        _gl.Disable(EnableCap.Blend);
    }

    private void DrawSurfaces(bool unlit)
    {
        foreach (ref readonly var sighting in CollectionsMarshal.AsSpan(_blended))
        {
            if (sighting.Item.Material.Unlit == unlit)
            {
                DrawSurface(sighting);
            }
        }
    }

    /// <param name="front">Where the sighting's triangles facing the viewer were added to those kept, or -1 to draw all.</param>
    private void DrawSurface(in Sighting sighting, int front = -1)
    {
        var (item, geometry, _, shader, _, _) = sighting;
        if (item.Material != _applied || shader != _appliedShader)
        {
            Apply(item.Material, shader);
        }

        shader.Set("placement", item.Placement);
        shader.Set("normalMatrix", item.Placement.NormalMatrix);
        _gl.Switch(EnableCap.CullFace, !item.IsTwoSided);
        if (front >= 0)
        {
            _front!.Draw(front, _buffers, geometry, item.Placement.IsMirrored);
        }
        else
        {
            _buffers.Draw(geometry, geometry.Indices.Length, item.Placement.IsMirrored);
        }
    }

    /// <summary>
    /// The lit figures first, the small ones before the others, then the scenery that they stand on, and within each the meshes of a
    /// material together.
    /// </summary>
    private long SettingsOf(Material material, ShaderProgram shader) =>
        ((long)(shader == _cornerLit ? 2 : shader == _glintLit ? 0 : 1) << 32) | (uint)RuntimeHelpers.GetHashCode(material);

    private ShaderProgram ShaderFor(Material material, float pixelsAcross) => material switch
    {
        { Unlit: true } => _unlit,
        { Outline: 0, Blend: BlendMode.Opaque } when _quality.IsFrugal => _cornerLit,
        { Blend: BlendMode.Opaque } when _quality.IsFrugal && GlintsApart && pixelsAcross <= GlintApartPixels => _glintLit,
        _ => _lit,
    };

    private void Apply(Material material, ShaderProgram shader)
    {
        (_applied, _appliedShader) = (material, shader);
        var tint = material.Tint * material.BaseColor;
        shader.Use();
        shader.Set("tint", material.Blend == BlendMode.Opaque ? tint.WithAlpha(1) : tint);
        shader.Set("teamColor", material.TeamColor);
        shader.Set("saturation", material.Saturation);
        shader.SetRgb("emission", material.Emission);
        shader.SetRgb("shadowColor", material.ShadowColor);
        shader.Set("rimStrength", material.Outline > 0 ? OutlinedRimStrength : PlainRimStrength);
        shader.Set("fresnel", material.Fresnel);
        shader.Set("coverage", material.Blend == BlendMode.Additive ? 0 : 1);
    }

    /// <param name="ScreenMetres">How many metres the screen's height covers at the item's distance.</param>
    /// <param name="Settings">Tells the shader and the material, for solids of one kind to be drawn together.</param>
    /// <param name="Order">Where the item stood in the list that it was sighted from.</param>
    private readonly record struct Sighting(
        DrawItem Item, MeshGeometry Geometry, float ScreenMetres, ShaderProgram Shader, long Settings, int Order);

    /// <summary>What sightings are sorted by, and where each stood before.</summary>
    /// <param name="Height">The top of the item's bounds.</param>
    private readonly record struct SightingKey(long Settings, float Height, int Order, int Index);
}
