/*
 * Builds a GameWorld, stores the mode and level, loads the gameplay scene and gives tests short
 * paths to its managers. The constructor's order matters: the cutscene flag, the store values and
 * the callback must be in place before the scene loads and reads them. Manager, Levels and Hud
 * look up static instances on each access, so they follow a change of scene.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Player;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Tests.scenes;

/// <summary>The real gameplay scene, loaded headless for a stored mode and level.</summary>
internal sealed class GamePlayScene : IDisposable
{
    /// <summary><paramref name="beforeLoad"/> runs on the world before the scene loads, as the host's set-up does.</summary>
    public GamePlayScene(string mode, int level, bool introArmed = true, IRenderer? renderer = null, HeadlessDisplay? display = null,
        Action<World>? beforeLoad = null)
    {
        CutsceneManager.cutscenebool = introArmed;
        Game = new GameWorld(display: display, renderer: renderer);
        Game.World.Store.SetString(SaveKeys.Mode, mode);
        var m = GameMode.FromValue(mode);
        // For an unknown mode the string is still stored, but no level is, since there is no key
        // for it.
        if (m is not null) Game.World.Store.SetInt(m.LevelKey, level);
        beforeLoad?.Invoke(Game.World);
        Game.World.LoadFirstScene(GameScenes.GamePlay);
        Game.Step();
    }

    public GameWorld Game { get; }

    public World World => Game.World;

    public GameManager Manager => GameManager.Instance!;

    public LevelsController Levels => LevelsController.Instance!;

    public InGameProperties Hud => InGameProperties.Instance!;

    public CutsceneManager Cutscenes => World.FindObjectOfType<CutsceneManager>(includeInactive: true)!;

    public GameObject Rig => Manager.PlayerControllerWhole!;

    public void Step(int frames = 1) => Game.Step(frames);

    public void Dispose()
    {
        Game.Dispose();
        // The flag is static; without this, a scene built with introArmed false would leave it off
        // for later tests.
        CutsceneManager.cutscenebool = true;
    }
}
