using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// One pooled enemy shot. The node stays at the shot's origin (what the game's hit arrow points at);
/// its tracer child is stretched toward the impact and shown for a moment.
/// </summary>
public sealed class EnemyBullet : Behaviour
{
    private float hideAt;

    public Transform? Tracer { get; internal set; }

    public bool TracerVisible => Tracer is not null && Tracer.GameObject.ActiveSelf;

    /// <summary>Where the shot ended.</summary>
    public Vector3 Impact { get; private set; }

    internal void Show(Vector3 origin, Vector3 impact, float seconds)
    {
        Transform.Position = origin;
        Impact = impact;
        var along = impact - origin;
        var length = along.Length();
        if (Tracer is null || length < 1e-3f) return;
        Transform.Rotation = MathUtil.LookRotation(along / length, Vector3.UnitY);
        Tracer.LocalScale = new Vector3(1f, 1f, length);
        Tracer.GameObject.SetActive(true);
        hideAt = Time.Time + seconds;
    }

    protected override void Update()
    {
        if (Tracer is not null && Tracer.GameObject.ActiveSelf && Time.Time >= hideAt) Tracer.GameObject.SetActive(false);
    }
}
