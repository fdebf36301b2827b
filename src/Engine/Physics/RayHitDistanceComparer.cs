namespace MissionShooter.Engine.Physics;

/// <summary>One shared instance so sorting hits allocates nothing.</summary>
internal sealed class RayHitDistanceComparer : IComparer<RayHit>
{
    public int Compare(RayHit x, RayHit y) => x.Distance.CompareTo(y.Distance);
}
