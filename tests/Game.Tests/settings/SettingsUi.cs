using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Tests.settings;

/// <summary>Drives the settings screen the way a player does: pointer presses, drags and key presses on a raw device.</summary>
internal static class SettingsUi
{
    /// <summary>A world with a raw device showing the main menu (the name asked already).</summary>
    public static GameWorld Menu(Engine.Store.SaveStore? store = null)
    {
        var g = new GameWorld(input: new VirtualInputDevice(), store: store);
        g.World.Store.SetString(SaveKeys.PlayerName, "Tester");
        DailyRewardsStore.AllClaimed(g.World.Store);
        g.World.LoadFirstScene(GameScenes.Menu);
        g.Step(3);
        return g;
    }

    /// <summary>A world with a raw device in flag level 2, past its first frames; <paramref name="prepare"/> fills the store before the game starts.</summary>
    public static GameWorld Mission(Engine.Store.SaveStore? store = null, Action<Engine.Store.SaveStore>? prepare = null)
    {
        store ??= Engine.Store.SaveStore.OpenInMemory();
        prepare?.Invoke(store);
        var g = new GameWorld(input: new VirtualInputDevice(), store: store);
        g.World.Store.SetString(SaveKeys.Mode, "FlagCollectMode");
        g.World.Store.SetInt("FlagLevel", 2);
        g.World.LoadFirstScene(GameScenes.GamePlay);
        g.Step(10);
        return g;
    }

    public static GameObject Find(GameWorld g, string name) => g.World.Find(name) ?? throw new InvalidOperationException($"no active object '{name}'");

    public static void Click(GameWorld g, string name) => g.Click(Find(g, name));

    /// <summary>Opens the menu's settings screen with its SETTINGS button and shows a page by its tab.</summary>
    public static void OpenMenuSettings(GameWorld g, string page = "LOOK")
    {
        Click(g, "Settings");
        Click(g, "Tab" + page);
    }

    /// <summary>Presses the slider's handle and drags it to <paramref name="fraction"/> of the track.</summary>
    public static void Drag(GameWorld g, string slider, float fraction)
    {
        var s = Find(g, slider).GetComponent<UiSlider>()!;
        var r = s.Rect;
        var y = r.Y + r.Height / 2f;
        g.Input!.MoveMouseTo(new Vector2(r.X + r.Width * s.NormalizedValue, y));
        g.Step();
        g.Input.SetMouseButton(MouseButton.Left, true);
        g.Step();
        for (var i = 1; i <= 4; i++)
        {
            var at = s.NormalizedValue + (fraction - s.NormalizedValue) * i / 4f;
            g.Input.MoveMouseTo(new Vector2(r.X + r.Width * at, y));
            g.Step();
        }
        g.Input.SetMouseButton(MouseButton.Left, false);
        g.Step(2);
    }

    /// <summary>Opens a dropdown with a click and clicks its option <paramref name="index"/>.</summary>
    public static void Choose(GameWorld g, string dropdown, int index)
    {
        var d = Find(g, dropdown).GetComponent<UiDropdown>()!;
        g.Click(d.GameObject);
        var list = d.ListRect;
        var row = list.Height / d.Options.Count;
        var at = new Vector2(list.X + list.Width / 2f, list.Y + row * (index + 0.5f));
        g.Input!.MoveMouseTo(at);
        g.Step();
        g.Input.SetMouseButton(MouseButton.Left, true);
        g.Step(2);
        g.Input.SetMouseButton(MouseButton.Left, false);
        g.Step(2);
    }

    /// <summary>Chooses a row's button of the rebinding list and presses the new key.</summary>
    public static void Rebind(GameWorld g, string row, string column, Key key)
    {
        g.Click(Find(g, row).Transform.Find(column)!.GameObject);
        g.Press(key);
    }

    public static string Status(GameWorld g) => Find(g, "Status").GetComponent<UiText>()!.Text;
}
