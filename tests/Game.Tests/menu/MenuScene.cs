using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;
using MissionShooter.Game.Scenes;
using MissionShooter.Packages.Analytics;

namespace MissionShooter.Game.Tests.menu;

/// <summary>The menu scene loaded on a store prepared beforehand, past its first frames.</summary>
internal sealed class MenuScene : IDisposable
{
    public const int StartFrames = 3;
    public const int FramesPerSecond = 60;

    /// <summary>
    /// <paramref name="named"/>: the player has given a name before, so no name entry covers the menu;
    /// the daily rewards are all claimed, so their panel does not cover it either.
    /// </summary>
    public MenuScene(Action<Engine.Store.SaveStore>? prepare = null, bool named = true)
    {
        Game = new GameWorld();
        if (named) Game.World.Store.SetString(SaveKeys.PlayerName, "Tester");
        DailyRewardsStore.AllClaimed(Game.World.Store);
        prepare?.Invoke(Game.World.Store);
        Game.World.LoadFirstScene(GameScenes.Menu);
        Game.Step(StartFrames);
    }

    public GameWorld Game { get; }

    public World World => Game.World;

    public Engine.Store.SaveStore Store => Game.World.Store;

    public MenuManager Menu => MenuManager.Instance!;

    public Weapon_Manager Shop => Weapon_Manager.Instance!;

    public Setting Setting => Setting.Instance!;

    public void Step(int frames = 1) => Game.Step(frames);

    public void Seconds(float seconds) => Game.Step((int)MathF.Round(seconds * FramesPerSecond));

    /// <summary>The scene is loaded again on the same store, as when the game is started again.</summary>
    public void Reload()
    {
        World.Scenes.LoadScene(GameScenes.Menu);
        Step(StartFrames);
    }

    /// <summary>A mouse click where the button is drawn; hit-testing decides what it reaches.</summary>
    public void Press(GameObject button) => Game.Pointer.Click(button);

    /// <summary>A mouse click where the button is drawn.</summary>
    public void Press(UiButton button) => Game.Pointer.Click(button.GameObject);

    public int ShownPanel()
    {
        var shown = -1;
        for (var i = 0; i < Menu.reference.Length; i++)
        {
            if (!Menu.reference[i]!.ActiveSelf) continue;
            Assert.Equal(-1, shown);
            shown = i;
        }
        return shown;
    }

    public GameObject?[] LevelButtons(GameMode mode) =>
        mode == GameMode.FlagCollect ? Menu.flagLevelsBtn
        : mode == GameMode.BombDefuse ? Menu.bombLevelsBtn
        : mode == GameMode.BombPlant ? Menu.bombPlantLevelsBtn
        : Menu.hostageRescueLevelsBtn;

    public static bool Clickable(GameObject? button) => button!.GetComponent<UiButton>()!.Interactable;

    public static bool Marked(GameObject? button) => button!.Transform.GetChild(MenuManager.MarkerChild).GameObject.ActiveSelf;

    public int CustomEvents(string name) =>
        World.GetService<AnalyticsService>()!.RecentEvents.Count(e => e.Kind == AnalyticsEventKind.Custom && e.Name == name);

    public void Dispose() => Game.Dispose();
}
