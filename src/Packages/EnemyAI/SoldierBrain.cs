using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// The soldier's behaviour (the AI core): patrols its route, notices the player by sight and hearing,
/// fights, takes cover, throws grenades, dodges and staggers. Owns the patrol route; before its first
/// frame each point i of the game's route replaces point i of this route (as far as both reach).
/// </summary>
public sealed partial class SoldierBrain : Behaviour
{
    private EnemyDirector director = null!;
    private ISoldierGameHooks hooks = NullSoldierGameHooks.Instance;
    private CharacterController? controller;
    private readonly NavPath path = new();
    private float stateSince;
    private float sightOffset;
    private float lastAlertAt = -1000f;

    /// <summary>Alerts this close to the last one, this soon after it, are the same news: no new path search.</summary>
    private const float AlertMergeDistance = 4f;
    private const float AlertMergeTime = 2f;

    /// <summary>Health, speeds, senses, weapon, grenades and tactics of this kind of soldier.</summary>
    public SoldierTuning Tuning { get; set; } = SoldierTuning.Rifleman;

    /// <summary>The soldier's own route; empty slots are skipped.</summary>
    public Transform?[] PatrolRoute { get; set; } = new Transform?[4];

    /// <summary>The health that reports hits and death.</summary>
    public SoldierHealth? Health { get; set; }

    /// <summary>The gun it fires.</summary>
    public EnemyGun? Gun { get; set; }

    /// <summary>The aim it turns toward its target.</summary>
    public SoldierAim? Aim { get; set; }

    /// <summary>Whom it fights.</summary>
    public SoldierTargeting? Targeting { get; set; }

    /// <summary>The bones, for the eye point and the hands.</summary>
    public SoldierRig? Rig { get; set; }

    /// <summary>Where the call-out plays from.</summary>
    public AudioSource? Voice { get; set; }

    /// <summary>The shout when the soldier first spots the player.</summary>
    public AudioClip? CallOutSound { get; set; }

    /// <summary>Number of call-outs this soldier made.</summary>
    public int CallOuts { get; private set; }

    /// <summary>Set by a squad leader; sightings are shared with the squad.</summary>
    public SquadLeader? Squad { get; set; }

    /// <summary>What the soldier is doing now.</summary>
    public SoldierState State { get; private set; } = SoldierState.Patrol;

    /// <summary>The target being fought or looked for.</summary>
    public EnemyTarget? Target => Targeting?.Current;

    /// <summary>True while the soldier can see its target this moment.</summary>
    public bool SeesTarget { get; private set; }

    /// <summary>Where the target was last seen or heard.</summary>
    public Vector3 LastKnownPosition { get; private set; }

    /// <summary>Index of the patrol point being walked to.</summary>
    public int PatrolIndex { get; private set; }

    /// <summary>The path being walked.</summary>
    public NavPath Path => path;

    /// <summary>Finds the director, the game hooks and the capsule, and staggers the sight checks across soldiers.</summary>
    protected override void Awake()
    {
        director = EnemyDirector.For(World);
        hooks = director.Hooks;
        controller = GetComponent<CharacterController>();
        sightOffset = World.Random.Range(0f, Tuning.Senses.SightInterval);
        grenadesLeft = Tuning.Grenade.Count;
    }

    /// <summary>Joins the director's soldiers.</summary>
    protected override void OnEnable() => director.AddSoldier(this);

    /// <summary>Leaves the director's soldiers.</summary>
    protected override void OnDisable() => director.RemoveSoldier(this);

    /// <summary>Takes the game's patrol points and starts patrolling.</summary>
    protected override void Start()
    {
        var nodes = hooks.PatrolNodes;
        if (nodes is not null)
        {
            var n = Math.Min(PatrolRoute.Length, nodes.Count);
            for (var i = 0; i < n; i++) PatrolRoute[i] = nodes[i];
        }

        nextSightAt = Time.Time + sightOffset;
        EnterPatrol();
    }

    /// <summary>Looks, listens and acts in the current state, then moves.</summary>
    protected override void Update()
    {
        if (State == SoldierState.Dead) return;
        var now = Time.Time;
        var dt = Time.DeltaTime;
        if (now >= nextSightAt)
        {
            nextSightAt = now + Tuning.Senses.SightInterval;
            Look(now);
        }

        switch (State)
        {
            case SoldierState.Patrol: UpdatePatrol(now); break;
            case SoldierState.Investigate: UpdateInvestigate(now); break;
            case SoldierState.Search: UpdateSearch(now); break;
            case SoldierState.Engage: UpdateEngage(now, dt); break;
            case SoldierState.TakeCover: UpdateTakeCover(now); break;
            case SoldierState.InCover: UpdateInCover(now); break;
            case SoldierState.Flank: UpdateFlank(now); break;
        }

        UpdateThrow(now);
        Move(now, dt);
    }

    private void SetState(SoldierState state)
    {
        State = state;
        stateSince = Time.Time;
    }

    private float InState => Time.Time - stateSince;

    private void EnterPatrol()
    {
        SetState(SoldierState.Patrol);
        patrolWaitUntil = 0f;
        ClearFacing();
        GoTo(CurrentPatrolPoint(), Tuning.Movement.WalkSpeed);
    }

    private Vector3 CurrentPatrolPoint()
    {
        for (var k = 0; k < PatrolRoute.Length; k++)
        {
            var i = (PatrolIndex + k) % PatrolRoute.Length;
            var p = PatrolRoute[i];
            if (p is not null && Exists(p.GameObject))
            {
                PatrolIndex = i;
                return p.Position;
            }
        }

        return Transform.Position;
    }

    private float patrolWaitUntil;

    private void UpdatePatrol(float now)
    {
        Crouched = false;
        if (!HasMoveGoal || ReachedGoal)
        {
            if (patrolWaitUntil == 0f) patrolWaitUntil = now + Tuning.Movement.PatrolPause;
            if (now >= patrolWaitUntil)
            {
                patrolWaitUntil = 0f;
                PatrolIndex = (PatrolIndex + 1) % Math.Max(1, PatrolRoute.Length);
                GoTo(CurrentPatrolPoint(), Tuning.Movement.WalkSpeed);
            }
        }
    }

    private void UpdateInvestigate(float now)
    {
        Crouched = false;
        if (ReachedGoal || pathFailed || InState > 20f)
        {
            SetState(SoldierState.Search);
            StopMoving();
            var forward = Transform.Forward;
            searchYaw = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        }
    }

    private void UpdateSearch(float now)
    {
        var sweep = MathF.Sin(InState * 1.3f) * 100f;
        FaceYaw(searchYaw + sweep);
        if (InState >= Tuning.Senses.SearchTime)
        {
            ClearFacing();
            Targeting?.Forget();
            EnterPatrol();
        }
    }

    /// <summary>A noise at <paramref name="position"/> carrying <paramref name="radius"/> metres.</summary>
    public void HearNoise(Vector3 position, float radius)
    {
        if (State == SoldierState.Dead || !IsActiveAndEnabled) return;
        if (Vector3.DistanceSquared(position, Transform.Position) > MathF.Pow(radius * Tuning.Senses.Hearing, 2f)) return;
        AlertTo(position, false);
    }

    /// <summary>Learns that the target is around <paramref name="position"/> (a noise, a squad mate's call, a hit).</summary>
    public void AlertTo(Vector3 position, bool fromSquad)
    {
        if (State == SoldierState.Dead) return;
        if (Targeting is not null && Targeting.Current is null) Targeting.ChooseNearest(director.Targets, Transform.Position);
        if (SeesTarget) return;
        var now = Time.Time;
        var near = Vector3.DistanceSquared(position, LastKnownPosition) < AlertMergeDistance * AlertMergeDistance;
        if (near && now - lastAlertAt < AlertMergeTime) return;
        lastAlertAt = now;
        LastKnownPosition = position;
        if (State is SoldierState.Patrol or SoldierState.Search or SoldierState.Investigate)
        {
            SetState(SoldierState.Investigate);
            ClearFacing();
            GoTo(position, fromSquad ? Tuning.Movement.RunSpeed : Tuning.Movement.WalkSpeed * 1.4f);
        }
    }

    internal void OnDamaged(float damage, HitBox? part)
    {
        lastHitAt = Time.Time;
        hitsSinceCover++;
        steadiness *= 0.5f;
        if (Health is { TotalHealth: > 0f } h && h.Health / h.TotalHealth < Tuning.Tactics.HurtCoverFraction) hurt = true;
        if (Targeting is not null && Targeting.Current is null) Targeting.ChooseNearest(director.Targets, Transform.Position);
        if (!SeesTarget && Target is not null) AlertTo(Target.Transform.Position, false);
        if (State is SoldierState.Investigate or SoldierState.Search) EnterEngage(Time.Time, true);
    }

    internal void OnDied()
    {
        SetState(SoldierState.Dead);
        StopMoving();
        if (controller is not null) controller.Enabled = false;
        if (stagger is not null) stagger.Enabled = false;
        Enabled = false;
    }

    /// <summary>Called while a body tagged "Player" stays in the soldier's stagger volume.</summary>
    public void OnPlayerContact(Vector3 playerPosition)
    {
        if (State == SoldierState.Dead) return;
        staggerUntil = Time.Time + Tuning.Movement.StaggerTime;
        staggerFrom = playerPosition;
    }

    private StaggerZone? stagger;
    private bool hurt;

    /// <summary>Shouts when the player is first spotted, unless a squad mate just did.</summary>
    private void CallOut(float now)
    {
        var t = Tuning.Tactics;
        if (now - director.LastCallOutAt < t.CallOutCooldown) return;
        director.LastCallOutAt = now;
        CallOuts++;
        if (Voice is null || CallOutSound is null) return;
        Voice.Volume = hooks.IsSfxOn ? t.CallOutVolume : 0f;
        Voice.PlayOneShot(CallOutSound);
    }

    internal void SetStaggerZone(StaggerZone zone) => stagger = zone;
}
