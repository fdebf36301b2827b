using System.Numerics;
using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Draws a world into the open raylib window each frame: every enabled camera in ascending depth
/// (a sky-clearing camera paints the procedural sky, a depth-only camera draws over what came before
/// with its own field of view), then the frame's screen draw list by layer, then the registered
/// overlays by order, then the custom pointer. Requires an open window; create it after
/// <see cref="RaylibWindowHost"/> has opened one.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly SceneGather scene = new();
    private readonly MeshUploader meshes = new();
    private readonly TextureUploader textures = new();
    private readonly LitPrograms lit;
    private readonly SkyRenderer sky;
    private readonly MeshPass meshPass;
    private readonly ScreenListRenderer screen;
    private readonly FontSet fonts;
    private readonly List<IRaylibOverlay> overlays = new();
    private World? settingsOwner;
    private RenderSettings? settings;
    private string? screenshotPath;
    private RenderTexture2D scaledView;
    private bool hasScaledView;

    /// <summary>Loads the shaders, sky and fonts; the window must already be open.</summary>
    public RaylibRenderer()
    {
        if (!RL.IsWindowReady()) throw new InvalidOperationException("RaylibRenderer needs an open window: open the RaylibWindowHost first");
        lit = new LitPrograms();
        sky = new SkyRenderer(meshes);
        fonts = new FontSet();
        meshPass = new MeshPass(lit, meshes, textures, sky);
        screen = new ScreenListRenderer(fonts, textures);
    }

    /// <summary>Measures text exactly as this renderer lays it out.</summary>
    public ITextMeasurer TextMeasurer => fonts;

    /// <summary>The TrueType font in use, or null when raylib's built-in font is the fallback.</summary>
    public string? FontPath => fonts.Path;

    /// <summary>The display whose custom pointer is drawn last; set by the window host.</summary>
    public RaylibDisplay? Display { get; set; }

    /// <summary>What the renderer drew in its last frame, for the bench and the debug overlay.</summary>
    public RenderStats LastFrame { get; private set; }

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Where the last captured frame was written, or null.</summary>
    public string? LastScreenshot { get; private set; }

    /// <summary>Adds an overlay, kept in ascending <see cref="IRaylibOverlay.Order"/> (equal orders in the order added).</summary>
    public void AddOverlay(IRaylibOverlay overlay)
    {
        var i = overlays.Count;
        while (i > 0 && overlays[i - 1].Order > overlay.Order) i--;
        overlays.Insert(i, overlay);
    }

    /// <summary>Removes an overlay; false when it was not added.</summary>
    public bool RemoveOverlay(IRaylibOverlay overlay) => overlays.Remove(overlay);

    /// <summary>Saves the next drawn frame, with everything on it, as a PNG at <paramref name="path"/>.</summary>
    public void CaptureNextFrame(string path) => screenshotPath = path;

    /// <inheritdoc/>
    public void Render(World world)
    {
        var stats = default(RenderStats);
        RL.BeginDrawing();
        var width = RL.GetScreenWidth();
        var height = RL.GetScreenHeight();
        var look = SettingsOf(world);

        scene.Collect(world);
        meshPass.BeginFrame();
        var cameras = scene.Cameras;
        var scale = Display?.RenderScale ?? 1f;
        var scaled = scale < 1f && cameras.Count > 0;
        // A first camera that clears to the sky already clears every pixel the screen shows; a second
        // full-screen clear would only cost the rasterisers another pass over the frame.
        if (scaled || cameras.Count == 0 || cameras[0].Clear != CameraClear.SkyAndDepth) GlClear.All(Raylib_cs.Color.Black);
        scaled = scaled && BeginScaledView(width, height, scale);
        var viewWidth = scaled ? scaledView.Texture.Width : width;
        var viewHeight = scaled ? scaledView.Texture.Height : height;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            switch (camera.Clear)
            {
                case CameraClear.SkyAndDepth:
                    GlClear.All(RaylibConvert.ToRaylib(look.SkyHorizonColor));
                    break;
                case CameraClear.DepthOnly:
                    GlClear.Depth();
                    break;
            }
            meshPass.Draw(camera, scene, look, viewWidth, viewHeight, ref stats);
            stats.Cameras++;
        }
        if (scaled) EndScaledView(width, height);

        stats.ScreenCommands = screen.Draw(world.Screen);
        if (stats.ScreenCommands > 0) stats.DrawCalls++;
        for (var i = 0; i < overlays.Count; i++) overlays[i].Draw(world, width, height);
        DrawPointer();

        if (screenshotPath is not null) Capture(world.Log);
        RL.EndDrawing();
        lit.WarmOne();
        LastFrame = stats;
        FramesDrawn++;
    }

    /// <summary>Unloads every mesh, texture, font and shader uploaded to the GPU.</summary>
    public void Dispose()
    {
        if (hasScaledView) RL.UnloadRenderTexture(scaledView);
        meshes.Dispose();
        screen.Dispose();
        textures.Dispose();
        fonts.Dispose();
        sky.Dispose();
        lit.Dispose();
    }

    /// <summary>Starts drawing the 3D view into a texture of the scaled size, made again when that size changes.</summary>
    private bool BeginScaledView(int width, int height, float scale)
    {
        var w = Math.Max(1, (int)(width * scale));
        var h = Math.Max(1, (int)(height * scale));
        if (!hasScaledView || scaledView.Texture.Width != w || scaledView.Texture.Height != h)
        {
            if (hasScaledView) RL.UnloadRenderTexture(scaledView);
            scaledView = RL.LoadRenderTexture(w, h);
            hasScaledView = scaledView.Id != 0;
            if (!hasScaledView) return false;
            RL.SetTextureFilter(scaledView.Texture, TextureFilter.Bilinear);
        }
        RL.BeginTextureMode(scaledView);
        GlClear.All(Raylib_cs.Color.Black);
        return true;
    }

    /// <summary>Stretches the scaled view over the screen; render textures come out upside down, so the source is flipped.</summary>
    private void EndScaledView(int width, int height)
    {
        RL.EndTextureMode();
        var t = scaledView.Texture;
        RL.DrawTexturePro(t, new Rectangle(0f, 0f, t.Width, -t.Height), new Rectangle(0f, 0f, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    private RenderSettings SettingsOf(World world)
    {
        if (settingsOwner != world || settings is null)
        {
            settings = RenderSettings.Of(world);
            settingsOwner = world;
        }
        return settings;
    }

    private void DrawPointer()
    {
        if (Display is not { Cursor: { } image } display) return;
        if (display.CursorLock == CursorLockMode.Locked || !display.CursorVisible || !RL.IsCursorOnScreen()) return;
        var mouse = RL.GetMousePosition();
        var gpu = textures.Get(image);
        var at = new Vector2(MathF.Round(mouse.X - display.CursorHotSpot.X), MathF.Round(mouse.Y - display.CursorHotSpot.Y));
        RL.DrawTextureV(gpu, at, Raylib_cs.Color.White);
    }

    /// <summary>A screenshot that cannot be written is a warning: the run it documents goes on.</summary>
    private void Capture(Log log)
    {
        var path = screenshotPath!;
        screenshotPath = null;
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (RL.ExportImage(image, path)) LastScreenshot = path;
            else log.Warning($"screenshot: could not write '{path}'");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"screenshot: could not write '{path}' ({e.Message})");
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
