using System.Numerics;

namespace MissionShooter.Engine.Diagnostics;

/// <summary>Walks a jointed figure round a circle, swinging its limbs: a stand-in for animated soldiers.</summary>
public sealed class FigureAnimator : Component
{
    private const float StrideRate = 6f;
    private const float SwingDegrees = 35f;

    /// <summary>The limbs that swing back and forth as the figure walks.</summary>
    public Transform[] Swinging { get; set; } = Array.Empty<Transform>();

    /// <summary>Centre of the circle the figure walks round.</summary>
    public Vector3 Centre { get; set; }

    /// <summary>Radius of that circle, metres.</summary>
    public float Radius { get; set; } = 3f;

    /// <summary>Seconds added to the clock, so figures do not walk in step.</summary>
    public float Phase { get; set; }

    protected override void Update()
    {
        var t = Time.Time + Phase;
        var angle = t * 0.4f;
        Transform.Position = Centre + new Vector3(MathF.Cos(angle) * Radius, 0f, MathF.Sin(angle) * Radius);
        Transform.EulerAngles = new Vector3(0f, -angle * MathUtil.Rad2Deg, 0f);
        var swing = MathF.Sin(t * StrideRate) * SwingDegrees;
        for (var i = 0; i < Swinging.Length; i++)
            Swinging[i].LocalEulerAngles = new Vector3((i & 1) == 0 ? swing : -swing, 0f, 0f);
    }
}
