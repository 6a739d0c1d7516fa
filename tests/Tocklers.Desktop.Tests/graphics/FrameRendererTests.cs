using Silk.NET.OpenGL;
using SkiaSharp;
using Tocklers.Playtest;

namespace Tocklers.Desktop.Tests;

[Collection(nameof(InProcessGame))]
public sealed class FrameRendererTests
{
    /// <summary>Enough for the menu's camera to have settled, so that only what changes in its world is drawn again.</summary>
    private const int SettlingFrames = 120;

    private const int ToleratedLevels = 8;

    private const int FightFrameCompared = 180;

    private const float MostRows = 0.9f;

    /// <summary>Enough for much of a fight to have moved.</summary>
    private const int StepsBetween = 10;

    /// <summary>Long enough for the second thread to have made its shaders.</summary>
    private const int ReadyingFrames = 300;

    /// <summary>Out of turn, the driver fell over within some hundred frames of such uploads.</summary>
    private const int UploadingFrames = 900;

    /// <summary>Metres sideways, beyond what the kept shadow of the scenery covers.</summary>
    private const float CameraGlide = 20;

    /// <summary>Larger pieces are never merged with their neighbours.</summary>
    private const float ChunkMetres = 6;

    private const float PieceMoveMetres = 1.5f;

    private const int SettledFrames = 30;

    private static readonly Color Red = new(1, 0, 0, 0.5f);
    private static readonly Color Blue = new(0, 0, 1, 0.5f);

    [LinuxFact]
    public void A_world_that_is_drawn_again_only_where_it_changed_after_being_drawn_whole_is_seen_whole()
    {
        using var game = new GameDriver();
        game.EnterMenu();
        using var whole = game.Capture();
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            game.Step();
            game.Draw();
        }

        using var inParts = game.Capture();
        Assert.InRange(ShareDiffering(whole, inParts), 0, 0.02);
    }

    [LinuxFact]
    public void A_world_drawn_in_part_by_a_second_thread_is_the_picture_that_one_thread_draws() =>
        InAFight(game =>
        {
            var renderer = game.Window.Renderer;
            for (var tries = 0; tries < ReadyingFrames && !renderer.SharedLastWorld; tries++)
            {
                renderer.SharesWorld = true;
                game.Draw();
            }

            renderer.SharesWorld = false;
            using var alone = game.Capture();
            Assert.False(renderer.SharedLastWorld);
            foreach (var share in (float[])[0.2f, 0.5f, 0.8f])
            {
                renderer.SharesWorld = true;
                renderer.SecondShare = share;
                using var shared = game.Capture();
                Assert.True(renderer.SharedLastWorld);
                Assert.Equal(0, CountDiffering(alone, shared, levels: 0));
            }
        });

    /// <summary>
    /// On a software driver, only the solids' triangles that face the viewer are sent, by both drawing threads. The driver would cull the
    /// others itself, so the picture is the one drawn from all of them, to the pixel.
    /// </summary>
    [LinuxFact]
    public void A_world_sent_only_the_triangles_that_face_the_viewer_is_the_picture_drawn_from_all() =>
        InAFight(game =>
        {
            var renderer = game.Window.Renderer;
            foreach (var shares in (bool[])[false, true])
            {
                for (var tries = 0; tries < ReadyingFrames && renderer.SharedLastWorld != shares; tries++)
                {
                    renderer.SharesWorld = shares;
                    game.Draw();
                }

                renderer.SendsFrontFaces = false;
                using var all = game.Capture();
                Assert.False(renderer.SentFrontFacesLast);
                renderer.SendsFrontFaces = true;
                using var facing = game.Capture();
                Assert.True(renderer.SentFrontFacesLast);
                Assert.Equal(shares, renderer.SharedLastWorld);
                Assert.Equal(0, CountDiffering(all, facing, levels: 0));
            }
        });

    /// <summary>
    /// The still scenery's shadow is kept between frames, and drawn anew once the camera has glided beyond it; each frame's shadow
    /// map starts from it. Its shadows then are those of the scenery drawn into the frame's own map.
    /// </summary>
    [LinuxFact]
    public void Shadows_of_the_kept_scenery_are_those_of_the_scenery_drawn_anew() =>
        InAFight(game =>
        {
            var renderer = game.Window.Renderer;
            renderer.SharesWorld = false;

            // The scenery is merged into chunks once it has stood still for some frames drawn.
            for (var tries = 0; tries < ReadyingFrames && renderer.SceneryShadowsDrawn == 0; tries++)
            {
                game.Draw();
            }

            var camera = Camera.Main!.Transform;
            var (home, drawings) = (camera.Position, renderer.SceneryShadowsDrawn);
            foreach (var glide in (float[])[0, CameraGlide])
            {
                camera.Position = home + new Vector3(glide, 0, 0);
                using var kept = game.Capture();
                renderer.KeepsScenery = false;
                using var drawnAnew = game.Capture();
                renderer.KeepsScenery = true;
                Assert.Equal(0, CountDiffering(kept, drawnAnew, ToleratedLevels));
            }

            camera.Position = home;
            Assert.True(renderer.SceneryShadowsDrawn > drawings, "The kept shadow was not drawn anew.");
        });

    /// <summary>
    /// A piece of the kept scenery that moves aside leaves its chunk, and only the kept shadow under that chunk is drawn again. The
    /// shadows then are still those of the scenery drawn into the frame's own map, the piece's old one gone and its new one cast: in
    /// the frame that finds the change, and in the next, which starts from the kept map as it was drawn again.
    /// </summary>
    [LinuxFact]
    public void Shadows_of_kept_scenery_drawn_again_in_part_are_those_of_the_scenery_drawn_anew() =>
        InAFight(game =>
        {
            var renderer = game.Window.Renderer;
            renderer.SharesWorld = false;
            var standing = MeshRenderer.Running.ToArray().ToDictionary(piece => piece, piece => piece.Transform.Position);

            // The scenery is merged in chunks as it comes to rest, each of which the kept shadow takes in when it is merged.
            var (drawings, unchanged) = (0, 0);
            for (var tries = 0; tries < ReadyingFrames && (drawings == 0 || unchanged < SettledFrames); tries++)
            {
                game.Draw();
                (drawings, unchanged) = (renderer.SceneryShadowsDrawn, renderer.SceneryShadowsDrawn == drawings ? unchanged + 1 : 0);
            }

            var stage = Shot.OfScene(Camera.Main!).Stage;
            var piece = standing.Keys
                .Where(piece => piece.CastsShadow && piece.Transform.Position == standing[piece] && stage.Overlaps(piece.Bounds))
                .Where(piece => piece.Bounds.Size.Largest < ChunkMetres)
                .MaxBy(piece => piece.Bounds.Size.Y)!;
            var areas = renderer.SceneryShadowAreasDrawn;
            piece.Transform.Position += new Vector3(PieceMoveMetres, 0, 0);

            // Set again, so that the world is drawn whole and not only where it changed.
            renderer.KeepsScenery = true;
            using var kept = game.Capture();
            Assert.Equal((areas + 1, drawings + 1), (renderer.SceneryShadowAreasDrawn, renderer.SceneryShadowsDrawn));
            renderer.KeepsScenery = true;
            using var keptLater = game.Capture();
            renderer.KeepsScenery = false;
            using var drawnAnew = game.Capture();
            renderer.KeepsScenery = true;
            Assert.Equal((0, 0), (CountDiffering(kept, drawnAnew, ToleratedLevels), CountDiffering(keptLater, drawnAnew, ToleratedLevels)));
        });

    /// <summary>
    /// Drawn for the presenter, by one thread and by two, and read back as the presenter brings it to the screen. Each time the
    /// fight is some steps on, so that the picture of the world that the frame is drawn into holds another one. Some things settle
    /// over a few frames drawn, so it is drawn until it stands still first. The presenter's context rounds the laying of the
    /// interface over the world otherwise by a level here and there.
    /// </summary>
    /// <summary>
    /// On a software driver, figures small on screen are lit at their corners but for their glint, which is looked up at each pixel.
    /// They look as figures lit wholly at each pixel: only the shading between the corners of their facets, a few pixels across, is
    /// a little off. Without its glint, or without what the glint adds in shade, the figures' highlights would dim.
    /// </summary>
    [LinuxFact]
    public void Small_figures_lit_at_their_corners_but_for_their_glint_look_as_those_lit_at_each_pixel() =>
        InAFight(game =>
        {
            var renderer = game.Window.Renderer;
            renderer.GlintsApart = false;
            using var eachPixel = game.Capture();
            renderer.GlintsApart = true;
            using var apart = game.Capture();
            Assert.NotEqual(0, CountDiffering(eachPixel, apart, levels: 0));
            var shareFarOff = (double)CountDiffering(eachPixel, apart, 2 * ToleratedLevels) / (apart.Width * apart.Height);
            Assert.InRange(shareFarOff, 0, 0.0007);
        });

    [LinuxFact]
    public void A_frame_that_the_presenter_brings_to_the_screen_is_the_picture_drawn_and_read_back_at_once() =>
        InAFight(game =>
        {
            var renderer = game.Window.Renderer;
            var (width, height) = game.Window.PixelSize;
            foreach (var shares in (bool[])[false, true, true])
            {
                for (var tries = 0; tries < ReadyingFrames && (!renderer.HandedOverLast || renderer.SharedLastWorld != shares); tries++)
                {
                    renderer.SharesWorld = shares;
                    game.Draw();
                }

                Assert.True(renderer.HandedOverLast);
                Assert.Equal(shares, renderer.SharedLastWorld);
                for (var step = 0; step < StepsBetween; step++)
                {
                    game.Step();
                }

                DrawUntilStill(game);

                // Each anew, so that the world is drawn whole, as a still frame otherwise is not. The second thread draws the
                // rows where the fight is.
                renderer.SharesWorld = shares;
                renderer.SecondShare = MostRows;
                using var shown = renderer.DrawAndReadPresented(width, height);
                renderer.SharesWorld = shares;
                using var readBack = game.Capture();
                Assert.NotNull(shown);
                Assert.Equal(0, CountDiffering(readBack, shown, levels: 1));
            }
        });

    /// <summary>
    /// Another context uploads a pixel over and over while the fight is drawn by two threads and brought to the screen by a third.
    /// Before each upload, the driver looks through the unfinished work of every context, while their threads may be starting new
    /// work; where that was not done in turns, the look ran off into freed memory and the game fell over.
    /// </summary>
    [LinuxFact]
    public void Uploads_from_another_context_while_the_fight_is_drawn_leave_the_game_standing() =>
        InAFight(game =>
        {
            var renderer = game.Window.Renderer;
            using var context = renderer.OpenContextBeside();
            Assert.NotNull(context);
            var (gl, uploads, handedOver, isDone) = (renderer.Gl, 0, 0, false);
            var uploader = new Thread(() =>
            {
                context.MakeCurrent();
                var texture = gl.GenTexture();
                gl.BindTexture(TextureTarget.Texture2D, texture);
                gl.TexImage2D<uint>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, [0]);
                while (!Volatile.Read(ref isDone))
                {
                    using (DriverTurns.Take())
                    {
                        gl.TexSubImage2D<uint>(TextureTarget.Texture2D, 0, 0, 0, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, [(uint)uploads]);
                    }

                    uploads++;
                }

                gl.DeleteTexture(texture);
                context.Release();
            });
            uploader.Start();
            for (var frame = 0; frame < UploadingFrames; frame++)
            {
                renderer.SharesWorld = true;
                game.Step();
                game.Draw();
                handedOver += renderer.HandedOverLast && renderer.SharedLastWorld ? 1 : 0;
            }

            Volatile.Write(ref isDone, true);
            uploader.Join();
            Assert.InRange(handedOver, UploadingFrames / 2, UploadingFrames);
            Assert.True(uploads > UploadingFrames);
        });

    /// <summary>
    /// Meshes that let what is behind them show through are laid over one another from the lowest up, whatever order they are listed
    /// in: seen from above, the higher colours the overlap the more.
    /// </summary>
    [LinuxFact]
    public void See_through_meshes_are_laid_over_one_another_from_the_lowest_up()
    {
        using var game = new GameDriver();
        game.EnterMenu();
        var sheet = new Mesh();
        sheet.Set([new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)], [0, 1, 2, 0, 2, 3]);
        DrawItem SheetAt(float height, Color tint) => new(
            sheet, new Material { Unlit = true, Blend = BlendMode.Alpha, Tint = tint }, Matrix4x4.CreateTranslation(0, height, 0),
            new Bounds(Vector3.Up * height, new Vector3(2, 0.01f, 2)), CastsShadow: false);
        var lookingDown = new Viewpoint(Vector3.Up * 10, Quaternion.Euler(90, 0, 0), 45, 1, 1, 50);
        var shot = new Shot(lookingDown, Illumination.Daylight, Color.Black, new Bounds(Vector3.Zero, new Vector3(10, 3, 10)));

        DrawItem[][] orders = [[SheetAt(1, Red), SheetAt(0, Blue)], [SheetAt(0, Blue), SheetAt(1, Red)]];
        foreach (var listed in orders)
        {
            using var picture = game.Window.Renderer.Shoot(listed, shot, 64, 64);
            using var pixels = SKBitmap.FromImage(picture);
            var overlap = pixels.GetPixel(32, 32);
            Assert.InRange(overlap.Red, 110, 145);
            Assert.InRange(overlap.Blue, 50, 80);
        }
    }

    /// <summary>Checks the drawing three seconds into a round, when the runs are fighting all over the field.</summary>
    private static void InAFight(Action<GameDriver> check)
    {
        using var fight = new StagedFight(runs: 3, enemies: 8, drawsOpening: false);
        var frame = 0;
        fight.PlayRound(game =>
        {
            game.Step();
            if (++frame == FightFrameCompared)
            {
                check(game);
            }
        });
        Assert.True(frame > FightFrameCompared);
    }

    private static void DrawUntilStill(GameDriver game)
    {
        var last = game.Capture();
        for (var tries = 0; tries < ReadyingFrames; tries++)
        {
            var next = game.Capture();
            var differing = CountDiffering(last, next, levels: 0);
            last.Dispose();
            last = next;
            if (differing == 0)
            {
                break;
            }
        }

        last.Dispose();
    }

    private static double ShareDiffering(SKImage first, SKImage second) =>
        (double)CountDiffering(first, second, ToleratedLevels) / (first.Width * first.Height);

    private static int CountDiffering(SKImage first, SKImage second, int levels)
    {
        using var a = SKBitmap.FromImage(first);
        using var b = SKBitmap.FromImage(second);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                var most = Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
                differing += most > levels ? 1 : 0;
            }
        }

        return differing;
    }
}
