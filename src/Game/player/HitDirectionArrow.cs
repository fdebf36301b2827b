using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Game.Player;

/// <summary>
/// The hit-direction arrow: a chevron on a circle around the screen centre, turned by its
/// object's rotation about the screen axis (Z). Angle 0 points up (ahead), positive angles turn
/// it clockwise, so a hit from the right points right. Interface images cannot rotate, so it draws
/// its own lines.
/// </summary>
public sealed class HitDirectionArrow : UiElement
{
    /// <summary>Distance of the arrow's tip from the centre of its rectangle, reference units.</summary>
    public float Radius = 120f;

    /// <summary>Length of each arm of the chevron, reference units.</summary>
    public float Length = 34f;

    /// <summary>Half the width across the chevron's open end, reference units.</summary>
    public float HalfWidth = 22f;

    /// <summary>Line thickness, reference units.</summary>
    public float Thickness = 6f;

    /// <summary>Colour of the chevron.</summary>
    public Color Color = new(0.95f, 0.15f, 0.1f, 0.9f);

    /// <summary>Clockwise screen angle in degrees drawn this frame: the negated Z turn of the object.</summary>
    public float ScreenAngle
    {
        get
        {
            var z = MathUtil.ToEuler(Transform.Rotation).Z;
            if (z > 180f) z -= 360f;
            return -z;
        }
    }

    /// <summary>Draws the chevron turned by the object's rotation about the screen axis.</summary>
    protected override void Draw(in UiDrawContext context)
    {
        var a = ScreenAngle * MathUtil.Deg2Rad;
        // Screen Y grows downward: "up" is (0, -1).
        var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var side = new Vector2(-dir.Y, dir.X);
        var s = context.Scale;
        var centre = Rect.Center;
        var tip = centre + dir * Radius * s;
        var back = tip - dir * Length * s;
        var left = back + side * HalfWidth * s;
        var right = back - side * HalfWidth * s;
        var width = Thickness * s;
        context.Screen.Line(context.Layer, left, tip, Color, width);
        context.Screen.Line(context.Layer, right, tip, Color, width);
        context.Screen.Line(context.Layer, back, tip, Color.WithAlpha(Color.A * 0.6f), width * 0.7f);
    }
}
