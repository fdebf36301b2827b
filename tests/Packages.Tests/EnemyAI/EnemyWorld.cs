/*
 * Sets up the scene that the enemy tests share and moves it on in fixed frames of 1/60 s. The
 * constructor registers the hooks and lays the floor, so both are there before a test adds
 * anything. A test then places walls, nodes, a grid, a player or soldiers as it needs, and calls
 * Step or StepSeconds to let them act. Hook calls and the player's damage messages go to one
 * shared log.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Packages.Tests.EnemyAI;

/// <summary>
/// A headless world on the manual clock with a 40 x 40 m floor, recording hooks, and helpers for
/// walls, a player and soldiers. The player sits on layer 8, outside the level mask.
/// </summary>
internal sealed class EnemyWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    public const int PlayerLayer = 8;

    public EnemyWorld(int seed = 7)
    {
        World = new World(new WorldOptions { Seed = seed });
        Hooks = new RecordingHooks();
        World.SetService<ISoldierGameHooks>(Hooks);
        // Centred half a metre down and one metre thick, so the top is at y 0 and feet placed at y
        // 0 stand on it.
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
    }

    public World World { get; }

    public RecordingHooks Hooks { get; }

    /// <summary>
    /// The cast throws if the world has any other audio backend.
    /// </summary>
    public NullAudioBackend Audio => (NullAudioBackend)World.Audio;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.RunFrame(Frame);
    }

    /// <summary>
    /// Rounds up so that a part of a frame still runs: 0.01 s is 0.6 of a frame and gives one.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));

    public GameObject Box(string name, Vector3 centre, Vector3 size)
    {
        using (World.Build())
        {
            var go = new GameObject(World, name);
            go.Transform.Position = centre;
            go.AddComponent<BoxCollider>().Size = size;
            return go;
        }
    }

    /// <summary>A 3 m high wall of the given length along X, 0.4 m thick.</summary>
    public GameObject WallAlongX(float z, float minX, float maxX) =>
        Box("Wall", new Vector3((minX + maxX) * 0.5f, 1.5f, z), new Vector3(maxX - minX, 3f, 0.4f));

    public (GameObject Player, EnemyTarget Target, DamageReceiver Receiver) Player(Vector3 feet)
    {
        using (World.Build())
        {
            var go = new GameObject(World, "Player") { Tag = "Player", Layer = PlayerLayer };
            go.Transform.Position = feet;
            var cc = go.AddComponent<CharacterController>();
            cc.Radius = 0.4f;
            cc.Height = 1.8f;
            // Half the height of 1.8, which puts the bottom of the capsule at the object's
            // position, the feet.
            cc.Center = new Vector3(0f, 0.9f, 0f);
            var target = go.AddComponent<EnemyTarget>();
            var receiver = go.AddComponent<DamageReceiver>();
            // Sharing the hooks' list keeps damage messages and hook calls in the order they
            // happened.
            receiver.Calls = Hooks.Calls;
            return (go, target, receiver);
        }
    }

    /// <summary>
    /// Yaw 0 faces +Z, and a null tuning gives a rifleman.
    /// </summary>
    public Soldier Soldier(Vector3 feet, float yawDegrees = 0f, SoldierTuning? tuning = null)
    {
        using (World.Build())
        {
            var root = SoldierBuilder.Build(World, "Soldier", tuning ?? SoldierTuning.Rifleman, SoldierLook.Plain(Color.Green));
            root.Transform.SetPositionAndRotation(feet, MathUtil.FromEuler(0f, yawDegrees, 0f));
            return new Soldier(root);
        }
    }

    /// <summary>
    /// The bounds match the 40 m floor, so the default cell size gives 80 cells along each side.
    /// </summary>
    public NavGrid Grid(float cellSize = 0.5f) =>
        EnemyAwareness.BuildNavGrid(World, new NavGridSettings
        {
            Min = new Vector3(-20f, -1f, -20f),
            Max = new Vector3(20f, 2.5f, 20f),
            CellSize = cellSize,
        });

    /// <summary>
    /// A bare transform with no collider, so a route point does not block anyone.
    /// </summary>
    public Transform Node(string name, Vector3 position)
    {
        var go = new GameObject(World, name);
        go.Transform.Position = position;
        return go.Transform;
    }

    public void Dispose() => World.Dispose();
}
