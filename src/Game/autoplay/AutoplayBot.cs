using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Player;
using MissionShooter.Packages.Ads;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Autoplay;

/// <summary>
/// The built-in player: an input source that plays missions through the same named axes and buttons
/// a person uses. It reads the world to decide (the player's rig, the soldiers, the objectives, the
/// mission's panels) and acts only through its input. Buttons on the screen (an advertisement's
/// close button once it is offered, the victory panel's "next" when told to) it presses with its
/// <see cref="BotPointer"/>: the cursor goes to where the button is drawn and clicks, and the
/// interface's hit-testing decides what the click reaches. It writes one log line per mission end.
/// </summary>
public sealed class AutoplayBot : IInputProvider
{
    /// <summary>Index in the mission's panels of the victory group, whose showing ends a won mission.</summary>
    public const int VictoryGroup = 2;
    /// <summary>Index in the mission's panels of the defeat group, whose showing ends a lost mission.</summary>
    public const int DefeatGroup = 3;
    /// <summary>Name of the victory panel's button the bot presses to play on.</summary>
    public const string NextButtonName = "NextButton";

    /// <summary>Seconds of real time before a press that changed nothing is tried again.</summary>
    public const float RetrySeconds = 1f;

    private readonly AutoplayOptions options;
    private readonly BotPilot pilot;
    private readonly BotBody body = new();
    private readonly List<UiButton> buttons = new(8);
    private GameManager? mission;
    private bool ended;
    private BotCommand command;
    private readonly BotPointer pointer;
    private float nextPressAt;

    /// <summary>
    /// A bot that clicks through <paramref name="pointer"/>; see <see cref="Install"/> to add one to a world.
    /// </summary>
    public AutoplayBot(BotPointer pointer, AutoplayOptions? options = null)
    {
        this.pointer = pointer;
        this.options = options ?? new AutoplayOptions();
        pilot = new BotPilot(this.options.Seed, this.options.Skill);
    }

    /// <summary>
    /// Adds a bot to the world's input. Its pointer takes the place of the world's pointing device
    /// (wrapping it), so the interface and the advertisements read the bot's clicks as a player's.
    /// </summary>
    public static AutoplayBot Install(World world, AutoplayOptions? options = null)
    {
        var pointer = new BotPointer(world.GetService<IInputDevice>());
        world.SetService<IInputDevice>(pointer);
        var bot = new AutoplayBot(pointer, options);
        world.Input.AddProvider(bot);
        return bot;
    }

    /// <summary>The bot's hand on the mouse.</summary>
    public BotPointer Pointer => pointer;

    /// <summary>While false the bot holds nothing and leaves the player standing; it still reports mission ends.</summary>
    public bool Playing { get; set; } = true;

    /// <summary>What decides the bot's moves, aim and fire each frame.</summary>
    public BotPilot Pilot => pilot;

    /// <summary>Missions won since the bot was installed.</summary>
    public int Victories { get; private set; }

    /// <summary>Missions lost since the bot was installed.</summary>
    public int Defeats { get; private set; }

    /// <summary>The report of the last mission that ended, or null before the first.</summary>
    public MissionReport? LastReport { get; private set; }

    /// <summary>The command of the last frame, for tests and the benches.</summary>
    public BotCommand LastCommand => command;

    /// <summary>Writes this frame's moves into the input and presses any button the situation calls for.</summary>
    public void Poll(InputState state, World world)
    {
        command = default;
        pointer.Step();
        if (CloseAdvertisement(world)) return;
        var gm = FindMission(world);
        if (gm is null) return;
        if (gm != mission) Begin(gm, world);
        if (ended)
        {
            if (endedInVictory && options.PressNextAfterVictory) PressNext(gm, world);
            return;
        }
        if (CheckEnd(gm, world)) return;
        if (!body.IsBound && !body.Bind(gm.playerController ?? playercontroller.instance)) return;
        if (!Playing || !body.IsPlayable || world.Time.TimeScale <= 0f) return;
        pilot.Think(body, world, ref command);
        command.WriteTo(state);
    }

    /// <summary>
    /// The mission on screen, as a player sees it: the one met last while it stands, else the mission
    /// controller of the scene loaded now (none in the menu).
    /// </summary>
    private GameManager? FindMission(World world)
    {
        if (EngineObject.Exists(mission) && mission.World == world) return mission;
        var found = world.FindObjectOfType<GameManager>(includeInactive: true);
        return found is not null && found.World == world ? found : null;
    }

    private void Begin(GameManager gm, World world)
    {
        mission = gm;
        pointer.Cancel();
        ended = false;
        endedInVictory = false;
        nextPressAt = 0f;
        body.Bind(gm.playerController ?? playercontroller.instance);
        pilot.Reset(EnemyDirector.For(world).Grid, world.Time.Time);
    }

    /// <summary>The mission is over once its victory or defeat group is on screen.</summary>
    private bool CheckEnd(GameManager gm, World world)
    {
        MissionOutcome outcome;
        if (gm.isComplete && IsShown(gm, VictoryGroup)) outcome = MissionOutcome.Victory;
        else if (IsShown(gm, DefeatGroup)) outcome = MissionOutcome.Defeat;
        else return false;

        ended = true;
        endedInVictory = outcome == MissionOutcome.Victory;
        var mode = world.Store.GetString(SaveKeys.Mode);
        var report = new MissionReport(outcome, mode, gm.currentLevel, world.Time.TimeSinceLevelLoad);
        LastReport = report;
        if (outcome == MissionOutcome.Victory) Victories++;
        else Defeats++;
        world.Log.Info(report.ToString());
        options.MissionEnded?.Invoke(report);
        if (options.QuitAtMissionEnd) world.Quit();
        else if (endedInVictory && options.PressNextAfterVictory) PressNext(gm, world);
        return true;
    }

    private bool endedInVictory;

    /// <summary>While a full-screen advertisement shows, the bot only waits for its close button and clicks it where it is drawn.</summary>
    private bool CloseAdvertisement(World world)
    {
        if (world.GetService<IAdService>() is not AdService ads || !ads.IsShowingFullScreen) return false;
        if (ads.IsCloseButtonShown && !pointer.Busy)
            pointer.Click(AdLayout.CloseButton(world.Display.Width, world.Display.Height).Centre);
        return true;
    }

    private static bool IsShown(GameManager gm, int group) =>
        group < gm.reference.Length && gm.reference[group] is { } go && EngineObject.Exists(go) && go.ActiveInHierarchy;

    /// <summary>Clicks where the victory panel's "next" is drawn, again after a while if the mission is still there.</summary>
    private void PressNext(GameManager gm, World world)
    {
        if (pointer.Busy || world.Time.RealTime < nextPressAt) return;
        var panel = gm.reference[VictoryGroup];
        if (panel is null || !panel.ActiveInHierarchy) return;
        buttons.Clear();
        panel.GetComponentsInChildren(buttons);
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (button.GameObject.Name != NextButtonName || !button.GameObject.ActiveInHierarchy) continue;
            var rect = button.GetComponent<UiRect>();
            if (rect is null) return;
            pointer.Click(rect.Rect.Center);
            nextPressAt = world.Time.RealTime + RetrySeconds;
            return;
        }
    }
}
