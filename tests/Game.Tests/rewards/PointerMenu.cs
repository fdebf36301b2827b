using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Tests.rewards;

/// <summary>
/// The menu scene on a fake device clock, driven through a virtual mouse: buttons are pressed
/// where they are drawn, and the event system's hit-testing decides what is clicked.
/// </summary>
internal sealed class PointerMenu : IDisposable
{
    private const int StartFrames = 3;

    public PointerMenu(DateTime now, Action<Engine.Store.SaveStore>? prepare = null, FixedDeviceInfo? device = null)
    {
        Clock = new FakeDeviceClock(now);
        Game = new GameWorld(device);
        World.DeviceClock = Clock;
        Store.SetString(SaveKeys.PlayerName, "Tester");
        prepare?.Invoke(Store);
        World.LoadFirstScene(GameScenes.Menu);
        Step(StartFrames);
    }

    public GameWorld Game { get; }

    public FakeDeviceClock Clock { get; }

    /// <summary>The world's own virtual mouse, polled before every frame.</summary>
    public VirtualInputDevice Mouse => Game.Input;

    public World World => Game.World;

    public Engine.Store.SaveStore Store => World.Store;

    public void Step(int frames = 1)
    {
        Game.Step(frames);
    }

    /// <summary>The menu scene loaded again on the same store, as on the next start of the game.</summary>
    public void Restart(DateTime now)
    {
        Clock.Now = now;
        World.Scenes.LoadScene(GameScenes.Menu);
        Step(StartFrames);
    }

    /// <summary>Moves the pointer to the centre of where the element was last laid out and clicks there.</summary>
    public void Click(UiElement element)
    {
        var at = element.Rect.Center;
        Mouse.MoveMouseTo(at);
        Step();
        Mouse.SetMouseButton(MouseButton.Left, true);
        Step();
        Mouse.SetMouseButton(MouseButton.Left, false);
        Step();
    }

    /// <summary>Prepares a store whose seven daily rewards are long done, so their panel stays shut.</summary>
    public static void RewardsDone(Engine.Store.SaveStore store) => DailyRewardsStore.AllClaimed(store);

    /// <summary>The first active button of that name in the scene.</summary>
    public UiButton Button(string name) => World.Find(name)!.GetComponent<UiButton>()!;

    public void Dispose() => Game.Dispose();
}
