using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content;
using MissionShooter.Game.Core;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The boot scene: display set-up, pointer image and the device check that opens the menu, shown
/// as a title card with a loading bar while the 3 s pass and the game's content is made in the background.
/// </summary>
public static class BootSceneBuilder
{
    private static readonly Color Backdrop = new(0.06f, 0.08f, 0.1f);
    private static readonly Color Title = new(0.95f, 0.78f, 0.25f);

    /// <summary>Builds the boot scene into <paramref name="world"/>.</summary>
    public static void Build(World world)
    {
        var input = world.GetService<TouchInput>();
        if (input is not null) input.OnScreenControlsVisible = false;

        new GameObject(world, "ScreenResolution").AddComponent<ScreenResolution>();
        new GameObject(world, "CursorChanger").AddComponent<CursorChanger>().cursor = CursorImage.Create();
        new GameObject(world, "MobileSpec").AddComponent<MobileSpec>().content = ContentLibrary.Shared;

        var camera = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Clear = CameraClear.SkyAndDepth;

        var canvas = UiFactory.CreateCanvas(world, "BootCanvas");
        UiFactory.CreatePanel(canvas.Transform, "Backdrop", Backdrop);
        UiFactory.CreateText(canvas.Transform, "Title", "MISSION SHOOTER", UiAnchor.Center, new Vector2(0, -60), new Vector2(900, 110), 84f, TextAlign.Center).Color = Title;
        UiFactory.CreateText(canvas.Transform, "Subtitle", "Flag collection  ·  Bomb defusal  ·  Bomb planting  ·  Hostage rescue",
            UiAnchor.Center, new Vector2(0, 20), new Vector2(1000, 40), 24f, TextAlign.Center).Color = new Color(0.8f, 0.84f, 0.88f);
        UiFactory.CreateImage(canvas.Transform, "LoadingTrack", UiAnchor.Center, new Vector2(0, 110), new Vector2(520, 14), UiFactory.TrackColor);
        var fill = UiFactory.CreateImage(canvas.Transform, "LoadingFill", UiAnchor.Center, new Vector2(0, 110), new Vector2(520, 14), UiFactory.AccentColor);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.GameObject.AddComponent<BootProgress>().bar = fill;
    }
}
