using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Player;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Autoplay;

/// <summary>
/// The bot's decisions in one frame, from what it reads of the world to what it holds on the input:
/// stand on the objective that needs standing on, else pick up what lies near, else hunt the nearest
/// soldier; fight every soldier it sees (turn, aim, fire, strafe), reload in quiet moments, throw a
/// grenade at a group now and then, and jump when caught on something. With <see cref="BotSkill.Human"/>
/// it plays within <see cref="HumanLimits"/>: it sees soldiers only on screen, reacts to each after a
/// delay, turns through a <see cref="MouseHand"/> that moves the mouse by pixels, and its aim wanders.
/// </summary>
public sealed class BotPilot
{
    /// <summary>A seen soldier nearer than this is fought from where the body stands, m.</summary>
    public const float HoldRange = 16f;

    /// <summary>Fire when the crosshair is off the aim point by less than the target's half width plus this, degrees.</summary>
    public const float FireSlack = 1f;

    /// <summary>Half the width of a soldier's torso, m.</summary>
    public const float TorsoHalfWidth = 0.18f;

    /// <summary>Half the width of a soldier's head, m: the bot waits for a closer aim before a head shot.</summary>
    public const float HeadHalfWidth = 0.08f;

    /// <summary>Share of the soldiers the bot goes for the head of, as a player does now and then.</summary>
    public const float HeadShare = 0.4f;

    /// <summary>A live enemy grenade nearer than its blast radius plus this, m, is run from.</summary>
    public const float GrenadeMargin = 1.5f;

    /// <summary>Beyond this distance, m, the aimed spread is wider than a head and the bot aims at the torso.</summary>
    public const float HeadRange = 7f;

    /// <summary>Seconds between weapon changes in quiet moments (a random span in this range).</summary>
    public const float SwapMinSeconds = 20f;
    /// <summary>Longest span between weapon changes in quiet moments, s.</summary>
    public const float SwapMaxSeconds = 45f;

    /// <summary>A group nearer than this (m) gets no grenade: the blast would reach the player.</summary>
    public const float GrenadeMinRange = 8f;
    /// <summary>A group farther than this (m) gets no grenade: the throw falls short.</summary>
    public const float GrenadeMaxRange = 26f;
    /// <summary>Height above a group's centre (m) the throw is aimed at, for the arc.</summary>
    public const float GrenadeLift = 2.5f;
    /// <summary>Distance ahead (m) the view is steered to while walking with no one to fight.</summary>
    public const float LookAhead = 6f;

    /// <summary>
    /// Largest turn the expert asks for in a frame, degrees: a soldier behind it is faced in about six
    /// frames instead of thirteen. The view follows within the frame, so the larger step does not swing past.
    /// </summary>
    public const float ExpertMaxTurn = 30f;

    private readonly GameRandom random;
    private readonly LookController look = new();
    private readonly BotNavigator nav = new();
    private readonly BotSight sight = new(PlayerLayers.FireMask);
    private readonly BotObjectives objectives = new();
    private float nextGrenadeAt;
    private float strafeUntil;
    private float strafeSign = 1f;
    private SoldierBrain? lastTarget;
    private bool goForHead;
    private float nextSwapAt;
    private readonly BotSkill skill;
    private readonly HumanLimits limits;
    private readonly MouseHand hand;
    private readonly AimWander wander;
    private Transform? viewEye;
    private Camera? viewCamera;
    private float viewAspect = 16f / 9f;

    /// <summary>
    /// A pilot whose random choices follow <paramref name="seed"/>; the human skill keeps to <paramref name="limits"/>.
    /// </summary>
    public BotPilot(int seed, BotSkill skill = BotSkill.Expert, HumanLimits? limits = null)
    {
        random = new GameRandom(seed);
        this.skill = skill;
        this.limits = limits ?? HumanLimits.Default;
        hand = new MouseHand(this.limits);
        wander = new AimWander(random, this.limits.AimNoiseDegrees, this.limits.AimNoiseSeconds);
        if (skill == BotSkill.Expert)
        {
            look.LeadForInstantView();
            look.MaxStep = ExpertMaxTurn;
        }
        if (skill == BotSkill.Human)
        {
            sight.OnScreen = InView;
            sight.ReactionSeconds = this.limits.ReactionSeconds;
        }
    }

    /// <summary>Whether the bot plays with a person's limits or as well as it can.</summary>
    public BotSkill Skill => skill;

    /// <summary>The human-limited bot's hand (unused by the expert).</summary>
    public MouseHand Hand => hand;

    /// <summary>What the bot sees of the soldiers.</summary>
    public BotSight Sight => sight;

    /// <summary>What walks the body to its goals.</summary>
    public BotNavigator Navigator => nav;

    /// <summary>What turns the view towards a point.</summary>
    public LookController Look => look;

    /// <summary>Frames in which the trigger was held.</summary>
    public int TriggerFrames { get; private set; }

    /// <summary>
    /// Forgets the last mission and plans on <paramref name="grid"/> from game time <paramref name="now"/> on.
    /// </summary>
    public void Reset(NavGrid? grid, float now)
    {
        nav.Attach(grid);
        nav.Reset();
        look.Reset();
        sight.Clear();
        sight.Forget();
        hand.Reset();
        wander.Reset();
        objectives.Reset();
        nextGrenadeAt = now + random.Range(4f, 8f);
        strafeUntil = 0f;
        TriggerFrames = 0;
        lastTarget = null;
        goForHead = false;
        sight.PreferHead = false;
        nextSwapAt = now + random.Range(SwapMinSeconds, SwapMaxSeconds);
    }

    /// <summary>
    /// Decides this frame's moves, aim, fire and grenade for the body and writes them to <paramref name="command"/>.
    /// </summary>
    public void Think(BotBody body, World world, ref BotCommand command)
    {
        var now = world.Time.Time;
        var position = body.Position;
        var eye = body.Eye;
        nav.Attach(EnemyDirector.For(world).Grid);
        viewEye = eye;
        if (viewCamera is null || viewCamera.GameObject != eye.GameObject) viewCamera = eye.GameObject.GetComponent<Camera>();
        if (world.Display.Height > 0) viewAspect = world.Display.Width / (float)world.Display.Height;
        sight.Update(EnemyDirector.For(world).Soldiers, eye.Position, world.Physics, now);
        objectives.Update(world, position, now);

        var target = sight.Target;
        var fighting = target is not null;
        if (target != lastTarget)
        {
            // A new soldier: decide whether this one is taken by the head; it applies from the next look.
            lastTarget = target;
            goForHead = target is not null && random.Value < HeadShare;
        }
        sight.PreferHead = goForHead && fighting && sight.TargetDistance < HeadRange;
        var move = Vector3.Zero;
        if (objectives.HasStation)
        {
            nav.SetGoal(objectives.Station, position, now);
            move = nav.Direction(position, now);
        }
        else if (objectives.HasPickup && !fighting)
        {
            nav.SetGoal(objectives.Pickup, position, now);
            move = nav.Direction(position, now);
        }
        else if (sight.Nearest is { } prey && !(fighting && sight.TargetDistance < HoldRange))
        {
            nav.SetGoal(prey.Transform.Position, position, now);
            move = nav.Direction(position, now);
        }
        else
        {
            nav.Stop();
            if (fighting) move = Strafe(position, eye, now);
        }

        if (Threat(world, position, out var away)) move = away;

        var forward = Flat(eye.Forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        command.Horizontal = Vector3.Dot(move, right);
        command.Vertical = Vector3.Dot(move, forward);
        command.Jump = nav.Stuck;

        command.Aim = fighting;
        var yawUnit = body.YawPerUnit(command.Aim);
        var pitchUnit = body.PitchPerUnit(command.Aim);
        if (fighting)
        {
            var throwing = WantsGrenade(body, now);
            var point = throwing ? sight.GroupCentre + new Vector3(0f, GrenadeLift, 0f) : sight.TargetPoint;
            if (skill == BotSkill.Human) point = Wandered(eye, point, world.Time.DeltaTime);
            look.Steer(eye, point, yawUnit, pitchUnit, out command.MouseX, out command.MouseY);
            var halfWidth = sight.AimsAtHead ? HeadHalfWidth : TorsoHalfWidth;
            var slack = MathF.Atan2(halfWidth, MathF.Max(sight.TargetDistance, 1f)) * MathUtil.Rad2Deg + (sight.AimsAtHead ? FireSlack * 0.5f : FireSlack);
            if (throwing && look.ErrorDegrees < 3f)
            {
                command.ThrowGrenade = true;
                nextGrenadeAt = now + random.Range(8f, 15f);
            }
            else if (!throwing && look.ErrorDegrees < slack && body.CanFire)
            {
                command.Fire = true;
                TriggerFrames++;
            }
        }
        else
        {
            if (move != Vector3.Zero) look.Steer(eye, eye.Position + move * LookAhead, yawUnit, pitchUnit, out command.MouseX, out command.MouseY);
            // Only the expert watches a soldier it cannot see; a person looks where they go.
            else if (skill == BotSkill.Expert && sight.Nearest is { } watched) look.Steer(eye, watched.Transform.Position + new Vector3(0f, 1.3f, 0f), yawUnit, pitchUnit, out command.MouseX, out command.MouseY);
            else look.Hold(out command.MouseX, out command.MouseY);
            command.Reload = body.WantsReload;
        }
        if (skill == BotSkill.Human) ThroughHand(world, yawUnit, pitchUnit, ref command);
        command.MouseY *= body.PitchSign;
        command.WeaponKey = ChooseWeapon(body, fighting, now);
    }

    /// <summary>
    /// Replaces the look input with what the hand makes of it: the wanted turn, limited in rate and
    /// acceleration, as whole mouse pixels, then as the look input those pixels give.
    /// </summary>
    private void ThroughHand(World world, float yawUnit, float pitchUnit, ref BotCommand command)
    {
        var input = world.GetService<Packages.TouchInput.TouchInput>();
        var axisPerPixel = LookTuning.AxisPerPixel(input);
        var perPixel = new Vector2(axisPerPixel * yawUnit, axisPerPixel * pitchUnit);
        var wanted = new Vector2(command.MouseX * yawUnit, command.MouseY * pitchUnit);
        var error = new Vector2(look.YawError, look.PitchError);
        var pixels = hand.Step(wanted, error, world.Time.DeltaTime, perPixel);
        command.MouseX = pixels.X * axisPerPixel;
        command.MouseY = pixels.Y * axisPerPixel;
    }

    /// <summary>The point the hand's aim is on: the wanted one, turned by the aim's wander.</summary>
    private Vector3 Wandered(Transform eye, Vector3 point, float dt)
    {
        wander.Step(dt);
        var to = point - eye.Position;
        var turn = Quaternion.CreateFromYawPitchRoll(wander.Yaw * MathUtil.Deg2Rad, wander.Pitch * MathUtil.Deg2Rad, 0f);
        return eye.Position + Vector3.Transform(to, turn);
    }

    /// <summary>A point is drawn in the view: in front of the eye and inside the camera's field of view.</summary>
    private bool InView(Vector3 point)
    {
        if (viewEye is null) return true;
        var local = viewEye.InverseTransformPoint(point);
        if (local.Z <= 0.05f) return false;
        var halfHeight = MathF.Tan((viewCamera?.FieldOfView ?? 65f) * 0.5f * MathUtil.Deg2Rad);
        return MathF.Abs(local.Y / local.Z) <= halfHeight && MathF.Abs(local.X / local.Z) <= halfHeight * viewAspect;
    }

    /// <summary>A spent weapon is changed at once; otherwise another weapon is taken now and then in a quiet moment.</summary>
    private int ChooseWeapon(BotBody body, bool fighting, float now)
    {
        var count = body.WeaponCount;
        if (count < 2) return 0;
        var due = body.WeaponSpent || (!fighting && now >= nextSwapAt);
        if (!due) return 0;
        nextSwapAt = now + random.Range(SwapMinSeconds, SwapMaxSeconds);
        var slot = (body.WeaponSlot + 1 + (int)(random.Value * (count - 1))) % count;
        return Math.Min(slot, WeaponSwitchInput.SlotButtons.Length - 1) + 1;
    }

    /// <summary>The nearest live enemy grenade whose blast would reach the body, and the walkable way from it.</summary>
    private bool Threat(World world, Vector3 position, out Vector3 away)
    {
        away = Vector3.Zero;
        var grenades = EnemyDirector.For(world).LiveGrenades;
        var nearest = float.MaxValue;
        for (var i = 0; i < grenades.Count; i++)
        {
            var g = grenades[i];
            var offset = position - g.Transform.Position;
            offset.Y = 0f;
            var d = offset.Length();
            if (d > g.BlastRadius + GrenadeMargin || d >= nearest) continue;
            nearest = d;
            away = d > 1e-3f ? offset / d : Vector3.UnitX;
        }
        if (nearest == float.MaxValue) return false;
        var grid = nav.Grid;
        if (grid is not null && !grid.IsWalkableAt(position + away * 1.2f))
        {
            // Sideways along the wall rather than into it.
            var side = new Vector3(away.Z, 0f, -away.X);
            away = grid.IsWalkableAt(position + side * 1.2f) ? side : -side;
        }
        return true;
    }

    private bool WantsGrenade(BotBody body, float now) =>
        now >= nextGrenadeAt && body.Grenades > 0 && sight.GroupSize >= 2
        && sight.TargetDistance >= GrenadeMinRange && sight.TargetDistance <= GrenadeMaxRange && body.CanFire;

    /// <summary>Side steps while fighting in place, kept on walkable ground.</summary>
    private Vector3 Strafe(Vector3 position, Transform eye, float now)
    {
        if (now >= strafeUntil)
        {
            strafeUntil = now + random.Range(0.6f, 1.6f);
            strafeSign = random.Value < 0.5f ? -1f : 1f;
        }
        var forward = Flat(eye.Forward);
        var side = new Vector3(forward.Z, 0f, -forward.X) * strafeSign;
        var grid = nav.Grid;
        if (grid is not null && !grid.IsWalkableAt(position + side * 1.2f))
        {
            side = -side;
            strafeSign = -strafeSign;
            if (!grid.IsWalkableAt(position + side * 1.2f)) return Vector3.Zero;
        }
        return side;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector3.UnitZ;
    }
}
