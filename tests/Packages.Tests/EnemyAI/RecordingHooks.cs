/*
 * Stands in for the game so that tests can see what soldiers ask of it. Overridden hooks add a
 * line to Calls, and some also keep their arguments in a property for closer checks. Tests often
 * clear Calls after set-up, then compare the whole list, so the texts and their order are part of
 * what is tested.
 */
using System.Collections;
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Packages.Tests.EnemyAI;

/// <summary>Game hooks that write every call, with its values, to a shared log.</summary>
internal sealed class RecordingHooks : NullSoldierGameHooks
{
    public List<string> Calls { get; } = new();

    public List<Transform> Route { get; } = new();

    public bool Sfx { get; set; } = true;

    /// <summary>
    /// Kept apart from Calls: clearing the log does not reset the hits counted here.
    /// </summary>
    public List<(GameObject Target, float Damage)> PlayerDamage { get; } = new();

    public Transform? LastBullet { get; private set; }

    public Transform? DiamondNode { get; private set; }

    public GameObject? RemovedSoldier { get; private set; }

    /// <summary>Runs inside a hook to capture the soldier's state at that point.</summary>
    public Action<string>? Probe { get; set; }

    /// <summary>
    /// An empty Route is reported as null, meaning no patrol, and not as an empty list.
    /// </summary>
    public override IReadOnlyList<Transform>? PatrolNodes => Route.Count > 0 ? Route : null;

    public override bool IsSfxOn => Sfx;

    public override void DamagePlayer(GameObject player, float damage)
    {
        // Stored before the log entry is added, so a Probe that runs on this call already finds
        // the hit.
        PlayerDamage.Add((player, damage));
        Add($"DamagePlayer {damage}");
    }

    public override void PublishLastBullet(Transform bullet)
    {
        LastBullet = bullet;
        Add("PublishLastBullet");
    }

    public override void SpawnHeadshotEffect(Vector3 position, Quaternion rotation) => Add("HeadshotEffect");

    public override void PlayHeadshotSound() => Add("HeadshotSound");

    public override IEnumerator? HeadshotTextRoutine() => Routine("HeadshotText");

    public override IEnumerator? PlusOneRoutine() => Routine("PlusOne");

    public override void DropDiamond(Transform hitBoxNode)
    {
        DiamondNode = hitBoxNode;
        Add("DropDiamond");
    }

    public override void CountHeadshot() => Add("CountHeadshot");

    public override void CountKill() => Add("CountKill");

    public override void PlayDeathSound() => Add("DeathSound");

    public override void RemoveFromActiveList(GameObject soldier)
    {
        RemovedSoldier = soldier;
        Add("RemoveFromActiveList");
    }

    public override void NextEnemy() => Add("NextEnemy");

    public override void KillCounter() => Add("KillCounter");

    public override void ReleaseNextWave() => Add("ReleaseNextWave");

    /// <summary>
    /// Logs first, then runs the Probe inside the caller's own call, so it sees the soldier's state
    /// before the code after the hook continues.
    /// </summary>
    private void Add(string call)
    {
        Calls.Add(call);
        Probe?.Invoke(call);
    }

    /// <summary>
    /// Nothing is logged until the returned routine is first advanced. It writes to Calls directly,
    /// so the Probe does not run for its entries.
    /// </summary>
    private IEnumerator Routine(string name)
    {
        Calls.Add(name + " started");
        yield return new WaitForSeconds(1.5f);
        Calls.Add(name + " ended");
    }
}
