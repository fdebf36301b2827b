/*
 * Wraps a MissionFixture and fills in what the manager needs for objectives, so bomb and flag
 * modes can be played without the real gameplay scene. The constructor's order matters: the
 * fixture comes first, then the HUD objects and templates on the manager, then the views bound to
 * the objectives' state, and last the player's body. A test usually starts the level, spawns
 * objectives, puts the body on them and steps frames. The shortcut properties forward to the
 * fixture, so they show live state and not copies.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Hud;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Tests.mission;

namespace MissionShooter.Game.Tests.objectives;

/// <summary>
/// The mission fixture with the objective HUD (defuse bar, plant bar, counters, bomb hands, explosion
/// camera), the objective templates, and the player's body: a character mover tagged "Player" that
/// the test places by hand, parked far from everything.
/// </summary>
internal sealed class ObjectiveScene : IDisposable
{
    /// <summary>
    /// About 283 units from the origin, while the objectives the tests walk to lie within about 10
    /// units of it.
    /// </summary>
    public static readonly Vector3 Away = new(200f, 0f, 200f);

    public ObjectiveScene(string mode, int level = 2, Action<Enemy[]>? shape = null, Action<Engine.Store.SaveStore>? store = null)
    {
        // Only the save store is passed on from what the fixture hands to its hook. A null store
        // callback leaves the store as the fixture made it, and a null shape goes through
        // unchanged.
        Mission = new MissionFixture(mode, level, shape, s => store?.Invoke(s.Store));
        var w = World;
        var gm = Manager;
        var canvas = UiFactory.CreateCanvas(w, "ObjectiveHud");
        UiText Text(string name) => UiFactory.CreateText(canvas.Transform, name, "", UiAnchor.Center, Vector2.Zero, new Vector2(100, 30));
        GameObject Hidden(string name)
        {
            var go = new GameObject(w, name);
            go.SetActive(false);
            return go;
        }

        gm.bombDiffuseBar = Hidden("bombDiffuseBar");
        gm.bombSlider = UiFactory.CreateSlider(canvas.Transform, "bombSlider", UiAnchor.Center, Vector2.Zero, new Vector2(200, 20), 0f, 100f);
        gm.bombSliderValue = Text("bombSliderValue");
        gm.flagscollectedtext = Text("flagscollectedtext");
        gm.LoadingBarBombPlant = Hidden("LoadingBarBombPlant");
        gm.BombsPlantedInLevel = Text("BombsPlantedInLevel");
        gm.pauseButton = new GameObject(w, "pauseButton");
        gm.BombPlantHands = new GameObject(w, "BombPlantHands");
        // The held bomb is found by child index just below, so HeldBombChild must lie between 0
        // and 8 and these hands must exist before that lookup.
        for (var i = 0; i < 9; i++) new GameObject(w, "Hand" + i).Transform.SetParent(gm.BombPlantHands.Transform, false);
        gm.BombPlantHeldBomb = gm.BombPlantHands.Transform.GetChild(bombplantscript.HeldBombChild).GameObject;
        var cam = new GameObject(w, "ExplosionCam");
        gm.ExplosionCam = cam.AddComponent<Camera>();
        cam.SetActive(false);
        // Each pose gets its own position, for example (3, 14, -3) for pose 3, so a camera's place
        // tells which pose was used.
        gm.ExplosionCamsTransforms = Enumerable.Range(0, 16).Select(i =>
        {
            var pose = new GameObject(w, "CamPose" + i);
            pose.Transform.Position = new Vector3(i, 14f, -i);
            return pose.Transform;
        }).ToArray();
        gm.Bomb = ObjectiveTemplates.PlantedBomb();
        gm.bombPlantPositionIndicator = ObjectiveTemplates.PlantSite();
        gm.DiamondPickupTemplate = ObjectiveTemplates.Diamond();
        Levels.bombDiffuseObject = ObjectiveTemplates.DefusableBomb();

        // The views the gameplay HUD and scene bind to the objectives' state.
        DefuseBarView.Bind(gm.Objectives, gm.bombDiffuseBar, gm.bombSlider, gm.bombSliderValue);
        // The binds take the references as they are at this moment, so the fields above must be
        // assigned first. Giving a manager field a new object later would leave the view on the
        // old one.
        ShownWhen.Bind(gm.Objectives.PlantBarShown, gm.LoadingBarBombPlant);
        CountText.Bind(gm.Objectives.FlagsCollected, gm.flagscollectedtext);
        CountText.Bind(gm.Objectives.BombsPlanted, gm.BombsPlantedInLevel);
        // LevelIndex is a delegate, so the view reads the current level when it asks for it and
        // follows a level change made after this constructor.
        new DetonationView
        {
            HeldBomb = gm.BombPlantHeldBomb,
            PauseButton = gm.pauseButton,
            Camera = gm.ExplosionCam,
            Poses = gm.ExplosionCamsTransforms,
            LevelIndex = () => Levels.currentLevel,
            Controls = gm.Controls,
            Hands = gm.BombPlantHands,
        }.Bind(gm.Objectives.Detonation);

        // The body is the fixture's own player object, so moving it moves the player that the
        // mission knows. The tag and the mover added here are what make it count as the player for
        // the objectives.
        Body = Mission.Player.GameObject;
        Body.Tag = ObjectiveTags.Player;
        var mover = Body.AddComponent<CharacterController>();
        mover.Radius = 0.3f;
        mover.Height = 1.8f;
        // Half the height of 1.8, so the capsule reaches from 0 to 1.8 above the object's position
        // and Put places the feet.
        mover.Center = new Vector3(0f, 0.9f, 0f);
        Put(Away);
    }

    public MissionFixture Mission { get; }
    public World World => Mission.World;
    public GameManager Manager => Mission.Manager;
    public LevelsController Levels => Mission.Levels;
    public Engine.Store.SaveStore Store => World.Store;
    public GameObject Body { get; }
    public Enemy Record => Mission.Record;
    public float RealTime => World.Time.RealTime;

    public void StartLevel() => Mission.StartLevel();

    public void Put(Vector3 position) => Body.Transform.Position = position;

    public void Step(int frames = 1) => Mission.Step(frames);

    /// <summary>
    /// Counts 60 frames to the second and rounds up, so 1.05 seconds gives 63 frames and any
    /// positive fraction gives at least one.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Steps until <paramref name="done"/> holds; the frames it took, or -1 after <paramref name="limit"/>.</summary>
    public int StepUntil(Func<bool> done, int limit = 2000)
    {
        // Steps before it tests, so a condition that already holds returns 1 and not 0. Callers
        // can therefore treat any result above 0 as success.
        for (var i = 1; i <= limit; i++)
        {
            Step();
            if (done()) return i;
        }
        return -1;
    }

    /// <summary>Kills every enemy of the level, held ones included, as the soldiers' death hook would.</summary>
    public void KillAll()
    {
        while (Record.totalEnemies.Count > 0) Mission.Kill(Record.totalEnemies[0]);
    }

    public GameObject Spawn(Template template, Vector3 at)
    {
        // As the scene builder does: an objective made for the mission is handed its state and mission.
        var go = MissionObjectives.Join(World.Instantiate(template, at, Quaternion.Identity), Manager.Objectives, Levels);
        // Activation comes after Join, so an instance that starts inactive already has its state
        // and levels when it is switched on.
        go.SetActive(true);
        return go;
    }

    public void Dispose() => Mission.Dispose();
}
