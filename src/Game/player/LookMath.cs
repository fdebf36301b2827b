namespace MissionShooter.Game;

/// <summary>Angle rules shared by the look components.</summary>
public static class LookMath
{
    /// <summary>Adds 360 below -360, subtracts 360 above 360, then clamps to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }
}
