using MissionShooter.Engine;
using MissionShooter.Game.Core;

using static MissionShooter.Game.Core.SceneObjects;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// Chooses the intro of each gameplay scene: the jet flight on level 1 of the flag and defusal
/// modes, the hostage scene on hostage level 1, none otherwise. Every path shows the level
/// controller's object at least once, so the level's enemies are spawned from the start, also
/// behind an intro. The content of an intro hands over to play itself when it ends.
/// </summary>
public sealed class CutsceneManager : Behaviour
{
    /// <summary>The build index of the gameplay scene, which the skip loads again.</summary>
    public const int GamePlayScene = 2;

    /// <summary>Not set; kept as a wiring target.</summary>
    public static CutsceneManager? instance;

    /// <summary>The level played (1-based), published by the mission; the scene sets it when it builds the intros.</summary>
    public IBindable<int>? playedLevel;

    /// <summary>The player rig, hidden while an intro plays; set by the scene.</summary>
    public GameObject? playerRig;

    /// <summary>The jet-flight intro.</summary>
    public GameObject? cutscene;
    /// <summary>The level environment; shown at creation.</summary>
    public GameObject? Environment;
    /// <summary>The object that carries the level population.</summary>
    public GameObject? levelscontroller;

    /// <summary>Whether the next gameplay scene may play the jet intro; kept across scene loads, cleared for one load by a skip.</summary>
    public static bool cutscenebool = true;

    /// <summary>The jet's left exhaust in the intro.</summary>
    public Transform? JetTrail1;
    /// <summary>The jet's right exhaust in the intro.</summary>
    public Transform? JetTrail2;
    /// <summary>The engine flame put at each exhaust.</summary>
    public Template? JetFlame;
    /// <summary>The 0-based level index (level number - 1), set at start.</summary>
    public int currentLevel;
    /// <summary>Not used; kept as a wiring target.</summary>
    public bool hostageRescuecutScene;
    /// <summary>The hostage intro.</summary>
    public GameObject? HostageRescueCutscene;

    /// <summary>Shows the environment.</summary>
    protected override void Awake() => Show(Environment, true);

    /// <summary>Picks the intro for the stored mode and level and shows the level controller's object.</summary>
    protected override void Start()
    {
        currentLevel = (playedLevel?.Value ?? 0) - 1;
        var mode = Store.GetString(SaveKeys.Mode);
        var rig = playerRig;

        if (mode == GameMode.HostageRescue.Value && currentLevel == 0)
        {
            Show(rig, false);
            Show(levelscontroller, false);
            Show(HostageRescueCutscene, true);
        }
        else
        {
            Show(HostageRescueCutscene, false);
            Show(levelscontroller, true);
        }

        if (cutscenebool)
        {
            if (currentLevel == 0 && (mode == GameMode.FlagCollect.Value || mode == GameMode.BombDefuse.Value))
            {
                Show(rig, false);
                Show(levelscontroller, false);
                Show(cutscene, true);
                InstantiateJetFlames();
                return;
            }
            Show(cutscene, false);
            Show(levelscontroller, true);
            return;
        }

        Show(cutscene, false);
        Show(levelscontroller, true);
        cutscenebool = true;
    }

    /// <summary>One flame on each exhaust, attached so it follows the jet.</summary>
    public void InstantiateJetFlames()
    {
        if (JetFlame is null) return;
        foreach (var trail in new[] { JetTrail1, JetTrail2 })
        {
            if (trail is null) continue;
            Instantiate(JetFlame, trail.Position, trail.Rotation, trail);
        }
    }

    /// <summary>The skip control of the jet intro: the scene loads again at once, without the intro.</summary>
    public void skipbutton()
    {
        cutscenebool = false;
        World.Scenes.LoadScene(GamePlayScene);
    }

}
