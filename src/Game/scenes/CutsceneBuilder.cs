using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Core;
using MissionShooter.Game.Objectives;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The two intros as scene content, both hidden at load (the cutscene manager shows one): the jet
/// flying over the compound with a chase camera and a skip button, and the hostage scene, a slow
/// camera move over the hostages and their guards with a caption. Each ends through its
/// <see cref="CutsceneEnd"/>.
/// </summary>
public sealed class CutsceneBuilder
{
    /// <summary>Length of the jet intro, game seconds.</summary>
    public const float JetSeconds = 6f;
    /// <summary>Length of the hostage intro, game seconds.</summary>
    public const float HostageSeconds = 5f;
    /// <summary>Draw order of the intros' caption canvas, above the HUD.</summary>
    public const int CaptionSortOrder = 5;

    private static readonly Vector3 JetFrom = new(-85f, 34f, -85f);
    private static readonly Vector3 JetTo = new(85f, 24f, 85f);
    private static readonly Color[] HostageClothes = { new(0.9f, 0.45f, 0.12f), new(0.85f, 0.8f, 0.7f), new(0.3f, 0.4f, 0.6f), new(0.9f, 0.45f, 0.12f) };

    private readonly World world;
    private readonly ContentLibrary content;

    /// <summary>
    /// A builder of intros into <paramref name="world"/> with models and textures from <paramref name="content"/>.
    /// </summary>
    public CutsceneBuilder(World world, ContentLibrary content)
    {
        this.world = world;
        this.content = content;
    }

    /// <summary>The jet of the jet intro, once built.</summary>
    public GameObject? Jet { get; private set; }

    /// <summary>The jet's left exhaust, where its trail comes out.</summary>
    public Transform? JetTrail1 { get; private set; }

    /// <summary>The jet's right exhaust, where its trail comes out.</summary>
    public Transform? JetTrail2 { get; private set; }

    /// <summary>
    /// Builds the jet intro, hidden; its end shows <paramref name="levelController"/> and the <paramref
    /// name="covered"/> objects.
    /// </summary>
    public GameObject BuildJetIntro(CutsceneManager manager, GameObject? levelController, GameObject[] covered)
    {
        var root = new GameObject(world, "JetCutscene");
        var jet = MissionTemplates.Child(world, root, "Jet", JetFrom);
        MissionTemplates.Draw(jet, JetModel.Build(), new Material("jet", Color.White, content.Texture(TextureNames.MetalBrushed)));
        var yaw = MathF.Atan2(JetTo.X - JetFrom.X, JetTo.Z - JetFrom.Z) / MathUtil.Deg2Rad;
        JetTrail1 = MissionTemplates.Child(world, jet, "JetTrail1", JetModel.Exhausts[0]).Transform;
        JetTrail2 = MissionTemplates.Child(world, jet, "JetTrail2", JetModel.Exhausts[1]).Transform;
        var flight = root.AddComponent<Animation>();
        flight.Clip = AnimationClip.Build("JetFlight", JetSeconds)
            .Position("Jet", (0f, JetFrom), (JetSeconds, JetTo))
            .Euler("Jet", (0f, new Vector3(4f, yaw, -18f)), (JetSeconds * 0.5f, new Vector3(0f, yaw, 0f)), (JetSeconds, new Vector3(-6f, yaw, 14f)));
        Jet = jet;

        var cam = MissionTemplates.Child(world, root, "JetCamera", JetFrom);
        CutsceneCamera(cam);
        var follow = cam.AddComponent<CutsceneFollowCamera>();
        follow.target = jet.Transform;
        follow.offset = new Vector3(-9f, 4f, -20f);

        var end = root.AddComponent<CutsceneEnd>();
        end.seconds = JetSeconds;
        end.levelController = levelController;
        end.hiddenWhilePlaying = covered;
        var mode = GameMode.FromValue(world.Store.GetString(SaveKeys.Mode));
        var canvas = Caption(root, "MISSION BRIEFING: " + MissionBriefings.Title(mode), MissionBriefings.Line(mode));
        var skip = HudStyle.TextButton(canvas, "SkipButton", "SKIP", UiAnchor.BottomRight, new Vector2(-24f, -24f), new Vector2(140f, 50f), HudStyle.ButtonGrey);
        skip.OnClick.AddListener(manager.skipbutton);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds the hostage intro, hidden, around the guards of hostage level 1; its end shows <paramref
    /// name="levelController"/> and <paramref name="covered"/>.
    /// </summary>
    public GameObject BuildHostageScene(LevelData levels, GameObject? levelController, GameObject[] covered)
    {
        var root = new GameObject(world, "HostageRescueCutscene");
        // The guards of hostage level 1 stand at record 1's hostage spawn points; the hostages kneel among them.
        var guards = levels.Records[1].enemiesPositionHostageRescue;
        var centre = Vector3.Zero;
        foreach (var g in guards) centre += g.Position;
        centre /= Math.Max(1, guards.Count);
        var figure = content.Mesh(MeshNames.Soldier);
        for (var i = 0; i < HostageClothes.Length; i++)
        {
            var angle = i * MathF.Tau / HostageClothes.Length;
            var at = centre + new Vector3(MathF.Cos(angle) * 1.3f, 0f, MathF.Sin(angle) * 1.3f);
            var hostage = MissionTemplates.Child(world, root, "Hostage" + i, at);
            hostage.Transform.LocalRotation = MathUtil.FromEuler(0f, -angle / MathUtil.Deg2Rad + 90f, 0f);
            hostage.Transform.LocalScale = new Vector3(1f, 0.62f, 1f);
            MissionTemplates.Draw(hostage, figure, new Material("hostage", HostageClothes[i]));
        }

        var cam = MissionTemplates.Child(world, root, "HostageCamera", centre);
        CutsceneCamera(cam);
        var from = centre + new Vector3(-14f, 7f, -12f);
        var to = centre + new Vector3(6f, 3.5f, -9f);
        var lookFrom = LookYawPitch(from, centre);
        var lookTo = LookYawPitch(to, centre);
        var move = root.AddComponent<Animation>();
        move.Clip = AnimationClip.Build("HostagePan", HostageSeconds)
            .Position("HostageCamera", (0f, from), (HostageSeconds, to))
            .Euler("HostageCamera", (0f, lookFrom), (HostageSeconds, lookTo));

        var end = root.AddComponent<CutsceneEnd>();
        end.seconds = HostageSeconds;
        end.levelController = levelController;
        end.hiddenWhilePlaying = covered;
        var canvas = Caption(root, MissionBriefings.Title(GameMode.HostageRescue), MissionBriefings.Line(GameMode.HostageRescue));
        var skipButton = HudStyle.TextButton(canvas, "SkipButton", "SKIP", UiAnchor.BottomRight, new Vector2(-24f, -24f), new Vector2(140f, 50f), HudStyle.ButtonGrey);
        var skip = root.AddComponent<skipbutton>();
        skip.cutscene = root;
        skipButton.OnClick.AddListener(skip.skip);
        skipButton.OnClick.AddListener(end.Finish);
        root.SetActive(false);
        return root;
    }

    /// <summary>The rig to show when an intro ends; set once the rig exists.</summary>
    public static void SetPlayerRig(GameObject intro, GameObject? rig)
    {
        if (intro.GetComponent<CutsceneEnd>() is { } end) end.playerRig = rig;
        if (intro.GetComponent<skipbutton>() is { } skip) skip.timeline = rig;
    }

    private static void CutsceneCamera(GameObject go)
    {
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        // Above the player's cameras, so the intro is what is seen while it plays.
        camera.Depth = 10f;
    }

    private static Vector3 LookYawPitch(Vector3 from, Vector3 at)
    {
        var d = at - from;
        var yaw = MathF.Atan2(d.X, d.Z) / MathUtil.Deg2Rad;
        var pitch = -MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) / MathUtil.Deg2Rad;
        return new Vector3(pitch, yaw, 0f);
    }

    /// <summary>A letterboxed caption canvas of the intro's own, drawn above the mission HUD.</summary>
    private Transform Caption(GameObject root, string title, string line)
    {
        var canvasGo = MissionTemplates.Child(world, root, "CaptionCanvas", Vector3.Zero);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.SortOrder = CaptionSortOrder;
        var t = canvasGo.Transform;
        UiFactory.CreateImage(t, "BarTop", UiAnchor.Top, Vector2.Zero, new Vector2(1280f, 80f), Color.Black).RaycastTarget = false;
        UiFactory.CreateImage(t, "BarBottom", UiAnchor.Bottom, Vector2.Zero, new Vector2(1280f, 110f), Color.Black).RaycastTarget = false;
        HudStyle.Label(t, "Title", title, UiAnchor.Bottom, new Vector2(0f, -62f), new Vector2(800f, 36f), HudStyle.Large, TextAlign.Center, HudStyle.Accent);
        HudStyle.Label(t, "Line", line, UiAnchor.Bottom, new Vector2(0f, -28f), new Vector2(900f, 28f), HudStyle.Body, TextAlign.Center, HudStyle.Text);
        return t;
    }
}
