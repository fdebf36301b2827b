using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// One pooled enemy shot. The node stays at the shot's origin (what the game's hit arrow points at);
/// its tracer child is a short thin streak that flies from the muzzle toward the impact and stops
/// short of it, so a shot that strikes the player never streaks across the player's own view.
/// </summary>
public sealed class EnemyBullet : Behaviour
{
    /// <summary>How fast the streak travels, m/s.</summary>
    public const float TracerSpeed = 450f;

    /// <summary>Length of the streak, m.</summary>
    public const float TracerLength = 2.2f;

    /// <summary>The streak ends this far before the impact, m.</summary>
    public const float StopShort = 1.2f;

    private float hideAt;
    private float shownAt;
    private float length;

    /// <summary>The streak's node, a child of the bullet; null when the look has no tracer mesh.</summary>
    public Transform? Tracer { get; internal set; }

    /// <summary>True while the streak is flying.</summary>
    public bool TracerVisible => Tracer is not null && Tracer.GameObject.ActiveSelf;

    /// <summary>Where the shot ended.</summary>
    public Vector3 Impact { get; private set; }

    internal void Show(Vector3 origin, Vector3 impact, float seconds)
    {
        Transform.Position = origin;
        Impact = impact;
        var along = impact - origin;
        length = along.Length();
        if (Tracer is null || length < 1e-3f) return;
        Transform.Rotation = MathUtil.LookRotation(along / length, Vector3.UnitY);
        shownAt = Time.Time;
        hideAt = shownAt + seconds;
        if (!Place(0f)) return;
        Tracer.GameObject.SetActive(true);
    }

    /// <summary>Lays the streak out for <paramref name="elapsed"/> seconds of flight; false once it has arrived.</summary>
    private bool Place(float elapsed)
    {
        var end = length - StopShort;
        // The first frame already shows the streak leaving the muzzle.
        var head = MathF.Min(TracerLength + elapsed * TracerSpeed, end);
        var tail = MathF.Min(elapsed * TracerSpeed, end);
        if (head - tail < 0.05f) return false;
        Tracer!.LocalPosition = new Vector3(0f, 0f, tail);
        Tracer.LocalScale = new Vector3(1f, 1f, head - tail);
        return true;
    }

    /// <summary>Moves the streak toward the impact and hides it once it has arrived or its time is up.</summary>
    protected override void Update()
    {
        if (Tracer is null || !Tracer.GameObject.ActiveSelf) return;
        var now = Time.Time;
        if (now >= hideAt || !Place(now - shownAt)) Tracer.GameObject.SetActive(false);
    }
}
