using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Packages.Ads;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game;

/// <summary>
/// The built-in player: an input source that plays missions through the same named axes and buttons
/// a person uses. It reads the world to decide (the player's rig, the soldiers, the objectives, the
/// mission's panels) and acts only through its input, except for two presses a person makes on a
/// screen rather than on the controls: the victory panel's "next" when told to, and the close button
/// of a full-screen advertisement once it is offered (the advertisement holds all input while it
/// shows, and headless there is no pointer to press it with). It writes one log line per mission end.
/// </summary>
public sealed class AutoplayBot : IInputProvider
{
    public const int VictoryGroup = 2;
    public const int DefeatGroup = 3;
    public const string NextButtonName = "NextButton";

    private readonly AutoplayOptions options;
    private readonly BotPilot pilot;
    private readonly BotBody body = new();
    private readonly List<UiButton> buttons = new(8);
    private GameManager? mission;
    private bool ended;
    private BotCommand command;

    public AutoplayBot(AutoplayOptions? options = null)
    {
        this.options = options ?? new AutoplayOptions();
        pilot = new BotPilot(this.options.Seed);
    }

    /// <summary>Adds a bot to the world's input.</summary>
    public static AutoplayBot Install(World world, AutoplayOptions? options = null)
    {
        var bot = new AutoplayBot(options);
        world.Input.AddProvider(bot);
        return bot;
    }

    /// <summary>While false the bot holds nothing and leaves the player standing; it still reports mission ends.</summary>
    public bool Playing { get; set; } = true;

    public BotPilot Pilot => pilot;

    public int Victories { get; private set; }

    public int Defeats { get; private set; }

    public MissionReport? LastReport { get; private set; }

    /// <summary>The command of the last frame, for tests and the benches.</summary>
    public BotCommand LastCommand => command;

    public void Poll(InputState state, World world)
    {
        command = default;
        if (CloseAdvertisement(world)) return;
        var gm = GameManager.Instance;
        if (gm is null || gm.World != world) return;
        if (gm != mission) Begin(gm, world);
        if (ended) return;
        if (CheckEnd(gm, world)) return;
        if (!body.IsBound && !body.Bind(gm.playerController ?? playercontroller.instance)) return;
        if (!Playing || !body.IsPlayable || world.Time.TimeScale <= 0f) return;
        pilot.Think(body, world, ref command);
        command.WriteTo(state);
    }

    private void Begin(GameManager gm, World world)
    {
        mission = gm;
        ended = false;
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
        var mode = world.Store.GetString(SaveKeys.Mode);
        var report = new MissionReport(outcome, mode, gm.currentLevel, world.Time.TimeSinceLevelLoad);
        LastReport = report;
        if (outcome == MissionOutcome.Victory) Victories++;
        else Defeats++;
        world.Log.Info(report.ToString());
        options.MissionEnded?.Invoke(report);
        if (options.QuitAtMissionEnd) world.Quit();
        else if (outcome == MissionOutcome.Victory && options.PressNextAfterVictory) PressNext(gm);
        return true;
    }

    private static bool CloseAdvertisement(World world)
    {
        if (world.GetService<IAdService>() is not AdService ads || !ads.IsShowingFullScreen) return false;
        if (ads.IsCloseButtonShown) ads.CloseForTest();
        return true;
    }

    private static bool IsShown(GameManager gm, int group) =>
        group < gm.reference.Length && gm.reference[group] is { } go && EngineObject.Exists(go) && go.ActiveInHierarchy;

    private void PressNext(GameManager gm)
    {
        var panel = gm.reference[VictoryGroup];
        if (panel is null) return;
        buttons.Clear();
        panel.GetComponentsInChildren(buttons);
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].GameObject.Name != NextButtonName || !buttons[i].Interactable) continue;
            buttons[i].Click();
            return;
        }
    }
}
