/*
 * Assembles a world in which the real player rig can be tested: stored settings, scripted input, a
 * floor, HUD elements and, by default, a game manager. The constructor does the work in a fixed
 * order, and two optional callbacks let a test change the store before anything is built or add
 * objects after the rig. Tests then alternate Hold and Step and read the state through the
 * properties. The fixture owns its game world, and disposing the fixture disposes it.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Core;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Player;
using MissionShooter.Game.Player.Weapons;
using MissionShooter.Game.Scenes;

namespace MissionShooter.Game.Tests.player;

/// <summary>The real player rig standing on a floor, with a HUD and scripted input; frames are counted from the first step.</summary>
internal sealed class RigFixture : IDisposable
{
    public RigFixture(Action<World>? store = null, Action<World>? scene = null, bool withHud = true, Vector3? start = null, GameTuning? tuning = null)
    {
        Game = new GameWorld();
        Script = new ScriptedInput();
        World.Input.AddProvider(Script);
        // Defaults are written before the store callback runs, so a test can override them, and
        // before the build, so the rig is created with the final values.
        World.Store.SetInt(SaveKeys.SfxVolume, 1);
        World.Store.SetString(SaveKeys.Mode, "FlagCollectMode");
        store?.Invoke(World);
        using (World.Build())
        {
            var floor = new GameObject(World, "Floor") { Tag = "concrete" };
            // The floor is 1 thick and centred at -0.5, so its surface lies at height 0, where the
            // player starts by default.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

            var canvas = UiFactory.CreateCanvas(World, "HUD");
            // The HUD must exist before the rig, which receives it as a build argument.
            Hud = new PlayerHud
            {
                healthtext = UiFactory.CreateText(canvas.Transform, "Health", "", UiAnchor.Center, Vector2.Zero, new Vector2(100, 30)),
                HealthBar = UiFactory.CreateImage(canvas.Transform, "HealthBar", UiAnchor.Center, Vector2.Zero, new Vector2(100, 10), Color.Green),
                painflashtexture = new GameObject(World, "PainFlash"),
                pickupHand = UiFactory.CreateButton(canvas.Transform, "PickUp", "Take", UiAnchor.Center, Vector2.Zero, new Vector2(50, 50)),
                AIM = new GameObject(World, "AIM"),
                grenadeCount = UiFactory.CreateText(canvas.Transform, "GrenadeCount", "", UiAnchor.Center, Vector2.Zero, new Vector2(40, 30)),
                throwGrenadeButton = UiFactory.CreateButton(canvas.Transform, "Throw", "G", UiAnchor.Center, Vector2.Zero, new Vector2(50, 50)),
            };
            Hud.HealthBar.FillMethod = FillMethod.Horizontal;
            Rig = PlayerRigBuilder.Build(World, Hud, new Pose(start ?? Vector3.Zero, 0f), tuning);
            // The flag decides only about the game manager. The HUD elements above are created
            // either way, and without the flag Manager stays null.
            if (withHud)
            {
                var gm = new GameObject(World, "GameManager").AddComponent<GameManager>();
                // The manager shares the HUD's grenade widgets with the rig, so tests see the
                // changes of both in one place.
                gm.grenadeCount = Hud.grenadeCount;
                gm.throwGrenadeButton = Hud.throwGrenadeButton;
                gm.playerController = Rig.Controller;
                gm.blood = Rig.Blood;
                Manager = gm;
            }
            // Runs last but inside the same build scope, so added objects enter the world together
            // with the rig.
            scene?.Invoke(World);
        }
    }

    public GameWorld Game { get; }
    public World World => Game.World;
    public ScriptedInput Script { get; }
    public PlayerHud Hud { get; }
    public PlayerRig Rig { get; }
    public GameManager? Manager { get; }
    public playercontroller Player => Rig.Controller;

    /// <summary>
    /// Number of the current frame. Hold adds 1 to it, so an input held for 3 frames at frame 10
    /// covers 11 to 13.
    /// </summary>
    public int Frame => World.Time.FrameCount;

    /// <summary>Holds an input from the next frame for <paramref name="frames"/> frames.</summary>
    public void Hold(string name, float value, int frames) => Script.Hold(name, value, Frame + 1, Frame + frames);

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>
    /// Counts plays over the whole audio history, not since the last call; to test a single action,
    /// compare the counts before and after it.
    /// </summary>
    public int Plays(AudioClip? clip)
    {
        var n = 0;
        foreach (var (c, _) in ((NullAudioBackend)World.Audio).History)
            if (c == clip) n++;
        return n;
    }

    /// <summary>
    /// The slot is an index into the inventory's weapons, and the type must match the component on
    /// that weapon, because a missing one is not checked for here.
    /// </summary>
    public T Weapon<T>(int slot) where T : Firearm => Rig.Inventory.Weapons[slot].GetComponent<T>()!;

    public void Dispose() => Game.Dispose();
}
