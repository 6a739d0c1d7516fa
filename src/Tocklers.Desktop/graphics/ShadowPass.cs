using Silk.NET.OpenGL;

namespace Tocklers.Desktop;

/// <summary>
/// Draws what the sun sees into a depth map, from which the meshes learn where they lie in shadow. The still scenery's depth is
/// kept in a wider map between frames, and each frame's map starts as a copy of it. The casters are sent together, in one draw.
/// The copy is drawn, and whole frames take two maps by turns: a software driver holds a copy made otherwise, or one into a map still
/// being drawn from, until it has filled in all that went before. The copy is drawn from a duplicate of the kept map, made each time
/// that it is drawn, where the driver copies textures directly: at a draw from the map that its own framebuffer had drawn into, the
/// same driver waited every frame until all that went before was filled in, some two milliseconds. Making the duplicate waits as
/// long, so where only part of the kept map was drawn again, it is made just before the frame's solids, which wait for the same, and
/// the frame's own map has that part drawn again meanwhile.
/// </summary>
internal sealed class ShadowPass
{
    /// <summary>
    /// How far a caster's facets may stray from its shape, in texels of the map. A shadow's edge is soft over a texel or more, so the
    /// shadows of round bodies still come out round, as they do cut twice as finely; that took a fight's casters some 27,000 triangles
    /// instead of 17,000, and the window's thread about half a millisecond longer a frame to send them.
    /// </summary>
    private const float FacetErrorTexels = 3.2f;

    /// <summary>
    /// A fight's casters are some 17,000 triangles, which the window's thread takes a while to send: in two pieces, the rasteriser starts
    /// on the first meanwhile. A third piece costs more than it gains, since the driver starts its work anew for each.
    /// </summary>
    private const int CasterPieces = 2;

    /// <summary>How far the kept map reaches beyond a frame's on each side, as a share of the frame's width.</summary>
    private const int WideMarginShare = 4;

    private readonly GL _gl;
    private readonly ShaderProgram _shader;
    private readonly ShaderProgram _copyShader;
    private readonly uint _rawDepth;
    private readonly uint _noVertices;
    private readonly DepthTarget[] _frames;
    private readonly DepthTarget _kept;
    /// <summary>The kept map's duplicate, or 0 where the driver does not copy textures directly.</summary>
    private readonly uint _keptCopy;
    private readonly SceneryShadow _scenery;
    private readonly CasterBatch _casters = new();
    private readonly StreamedTriangles<Vector3> _sent;
    private readonly int _pixels;
    private int _turn;

    /// <summary>The part of the kept map that was drawn again and is not yet in its duplicate.</summary>
    private PixelArea? _uncopied;

    public ShadowPass(GL gl, int pixels)
    {
        (_gl, _pixels) = (gl, pixels);
        _shader = new ShaderProgram(gl, "depth.vert", "depth.frag");
        _copyShader = new ShaderProgram(gl, "screen.vert", "kept-depth.frag");
        _noVertices = gl.GenVertexArray();

        // The maps compare depths when they are sampled for shadow; the copy reads them as they are.
        _rawDepth = gl.GenSampler();
        gl.SamplerParameter(_rawDepth, SamplerParameterI.CompareMode, (int)GLEnum.None);
        gl.SamplerParameter(_rawDepth, SamplerParameterI.MinFilter, (int)GLEnum.Nearest);
        gl.SamplerParameter(_rawDepth, SamplerParameterI.MagFilter, (int)GLEnum.Nearest);
        _frames = [new DepthTarget(gl, pixels), new DepthTarget(gl, pixels)];
        _kept = new DepthTarget(gl, pixels + (2 * (pixels / WideMarginShare)));
        _keptCopy = gl.CopiesImages() ? DepthTarget.NewTexture(gl, _kept.Pixels) : 0;
        _scenery = new SceneryShadow(_kept.Pixels);
        _sent = new StreamedTriangles<Vector3>(gl, typeof(Vector3));
    }

    /// <summary>Whether the still scenery's depth is kept between frames; otherwise all that casts is drawn into each frame's map.</summary>
    internal bool KeepsScenery { get; set; } = true;

    /// <summary>How many times the kept map has been drawn, whole or in part.</summary>
    internal int SceneryDrawings { get; private set; }

    /// <summary>How many of those times only the part under changed scenery was drawn.</summary>
    internal int SceneryAreasDrawn { get; private set; }

    /// <param name="isWhole">
    /// False where only the area under the scissor is drawn again over the last frame's map: the kept scenery is left as it is,
    /// since its map does not line up with the scissor, and all that casts in the area is drawn.
    /// </param>
    public ShadowMap Draw(ReadOnlySpan<DrawItem> items, in Shot shot, bool isWhole = true)
    {
        var sunView = SunView.Covering(shot.Stage, shot.Light.SunDirection, _pixels);
        _gl.Enable(EnableCap.DepthTest);

        // Only the far sides cast, so that a lit side never shades itself.
        _gl.Enable(EnableCap.CullFace);
        _gl.CullFace(TriangleFace.Front);
        _shader.Use();
        CatchUp();
        var keeps = isWhole && KeepsScenery;
        if (keeps && _scenery.Follow(sunView, items))
        {
            DrawScenery();
        }

        _turn ^= isWhole ? 1 : 0;
        var frame = _frames[_turn];
        frame.Bind();
        var isSceneryKept = keeps && _scenery.Corner != null;
        if (isSceneryKept && _scenery.Corner is var (x, y))
        {
            CopyKept(x, y);
            if (_uncopied is { } area)
            {
                DrawKeptArea(new PixelArea(area.Left - x, area.Bottom - y, area.Right - x, area.Top - y), sunView);
            }
        }
        else
        {
            ClearDepth();
        }

        var frustum = new Frustum(sunView.ViewProjection);
        _casters.Clear();
        foreach (ref readonly var item in items)
        {
            if (item.CastsShadow && !(isSceneryKept && SceneryShadow.Holds(item)) && frustum.Sees(item.Bounds))
            {
                Cast(item, sunView);
            }
        }

        DrawCasters(sunView);

        return new ShadowMap(frame.Texture, sunView.ViewProjection, 1f / _pixels);
    }

    /// <summary>
    /// Copies the part of the kept map last drawn again into the duplicate that frames start from, if that is still to be done. The
    /// copy waits until the driver has filled in all that was sent before, so the renderer calls this where it would wait anyway: just
    /// before the first draw that samples the frame's shadow map.
    /// </summary>
    public void CatchUp()
    {
        if (_uncopied is not { } area)
        {
            return;
        }

        _uncopied = null;
        using (DriverTurns.Take())
        {
            var (x, y, width, height) = (area.Left, area.Bottom, (uint)(area.Right - area.Left), (uint)(area.Top - area.Bottom));
            _gl.CopyImageSubData(
                _kept.Texture, CopyImageSubDataTarget.Texture2D, 0, x, y, 0, _keptCopy, CopyImageSubDataTarget.Texture2D, 0, x, y, 0, width, height, 1);
        }

        DriverTurns.Unsettle();
    }

    /// <summary>Draws the kept scenery again into part of the bound frame's map, over what the duplicate held there before.</summary>
    private void DrawKeptArea(PixelArea area, in SunView sunView)
    {
        area = area.Within(_pixels, _pixels);
        if (!area.IsEmpty)
        {
            DrawSceneryIn(area, sunView, _pixels);
        }
    }

    /// <summary>Clears an area of the bound map, and draws into it all of the kept scenery that casts there.</summary>
    private void DrawSceneryIn(PixelArea area, in SunView view, int pixels)
    {
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(area);
        ClearDepth();
        var frustum = new Frustum(area.Cropping(view.ViewProjection, pixels, pixels));
        _casters.Clear();
        for (var i = 0; i < _scenery.CasterCount; i++)
        {
            if (_scenery.CasterAt(i) is var caster && frustum.Sees(caster.Bounds))
            {
                Cast(caster, view);
            }
        }

        DrawCasters(view);
        _gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>Draws the kept map's depth from a corner of it into the bound map, whole.</summary>
    private void CopyKept(int x, int y)
    {
        _copyShader.Use();
        _copyShader.Set("corner", new Vector2(x, y));
        _gl.Disable(EnableCap.CullFace);
        _gl.DepthFunc(DepthFunction.Always);
        _gl.BindTexture(TextureTarget.Texture2D, _keptCopy != 0 ? _keptCopy : _kept.Texture);
        _gl.BindSampler(0, _rawDepth);
        _gl.BindVertexArray(_noVertices);
        using (DriverTurns.Take())
        {
            _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        }

        _gl.BindSampler(0, 0);
        _gl.DepthFunc(DepthFunction.Lequal);
        _gl.Enable(EnableCap.CullFace);
        _shader.Use();
    }

    /// <summary>
    /// Draws the kept map anew: all of it, or only the texels under what changed, with all that casts on them. Depth keeps the
    /// nearest of what is drawn, so that part comes out as it would in a map drawn whole.
    /// </summary>
    private void DrawScenery()
    {
        var (view, pixels) = (_scenery.View, _kept.Pixels);
        var area = new PixelArea(0, 0, pixels, pixels);
        if (_scenery.Changed is { } changed)
        {
            area = PixelArea.Covering(changed, view.ViewProjection, pixels, pixels).Grown(WorldChanges.SpillTexels).Within(pixels, pixels);
            if (area.IsEmpty)
            {
                return;
            }

            SceneryAreasDrawn++;
        }

        _kept.Bind();
        DrawSceneryIn(area, view, pixels);
        SceneryDrawings++;
        if (_keptCopy != 0)
        {
            // A part is copied once the frame's solids are reached; the frame's own map has it drawn again meanwhile.
            _uncopied = area;
            if (_scenery.Changed == null)
            {
                CatchUp();
            }
        }
    }

    private void ClearDepth()
    {
        using (DriverTurns.Take())
        {
            _gl.Clear(ClearBufferMask.DepthBufferBit);
        }

        DriverTurns.Unsettle();
    }

    private void Cast(in DrawItem item, in SunView sunView) =>
        _casters.Add(item.GetGeometry(sunView.MetresPerTexel * FacetErrorTexels, forDepth: true), item.Placement);

    private void DrawCasters(in SunView sunView)
    {
        if (_casters.TriangleIndexCount == 0)
        {
            return;
        }

        _shader.Set("viewProjection", sunView.ViewProjection);
        _gl.FrontFace(FrontFaceDirection.CW);
        var opener = InView.First(_casters.Corners, static corner => corner, sunView.ViewProjection);
        _sent.Draw(_casters.Corners, _casters.Triangles, CasterPieces, opener);
    }
}
