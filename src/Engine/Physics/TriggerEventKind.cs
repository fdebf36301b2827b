namespace MissionShooter.Engine.Physics;

/// <summary>The moment of an overlap a trigger reports.</summary>
public enum TriggerEventKind
{
    /// <summary>The collider started overlapping the trigger this step.</summary>
    Enter,
    /// <summary>The collider still overlaps the trigger.</summary>
    Stay,
    /// <summary>The collider stopped overlapping the trigger (or was removed or disabled).</summary>
    Exit,
}
