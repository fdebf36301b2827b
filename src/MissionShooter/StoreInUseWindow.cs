using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.Raylib;
using MissionShooter.Engine.Store;
using MissionShooter.Engine.UI;

namespace MissionShooter;

/// <summary>
/// The window a refused second game shows instead of the game: the reason and a QUIT button. It
/// runs on a store in memory, so it touches nothing of the running game's progress.
/// </summary>
internal static class StoreInUseWindow
{
    private static readonly Color Backdrop = new(0.06f, 0.08f, 0.1f);
    private static readonly Color Heading = new(0.95f, 0.78f, 0.25f);
    private static readonly Color Body = new(0.86f, 0.88f, 0.9f);

    /// <summary>Shows <paramref name="message"/> until QUIT, the window's close button or <paramref name="frames"/> frames.</summary>
    public static void Show(string message, int? frames, IReadOnlyList<(int Frame, string Path)> screenshots)
    {
        using var store = SaveStore.OpenInMemory();
        using var world = new World(new WorldOptions { Store = store });
        using var window = new RaylibWindowHost(world);
        foreach (var (frame, path) in screenshots) window.RequestScreenshot(frame, path);
        world.SetService<IInputDevice>(new RaylibInputDevice());
        world.Scenes.Add(new SceneDefinition("StoreInUse", w => Build(w, message)));
        world.LoadFirstScene(0);
        window.Run(frames);
    }

    private static void Build(World world, string message)
    {
        var camera = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Clear = CameraClear.SkyAndDepth;
        UiFactory.CreateEventSystem(world);
        var canvas = UiFactory.CreateCanvas(world, "StoreInUseCanvas");
        UiFactory.CreatePanel(canvas.Transform, "Backdrop", Backdrop);
        UiFactory.CreateText(canvas.Transform, "Heading", "THE GAME IS ALREADY RUNNING", UiAnchor.Center,
            new Vector2(0, -110), new Vector2(1100, 70), 52f, TextAlign.Center).Color = Heading;
        UiFactory.CreateText(canvas.Transform, "Message", message, UiAnchor.Center,
            new Vector2(0, -10), new Vector2(1200, 110), 24f, TextAlign.Center).Color = Body;
        var quit = UiFactory.CreateButton(canvas.Transform, "Quit", "QUIT", UiAnchor.Center, new Vector2(0, 110), new Vector2(240, 64));
        quit.OnClick.AddListener(world.Quit);
    }
}
