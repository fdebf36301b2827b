namespace MissionShooter.Engine.Physics;

public enum TriggerEventKind
{
    Enter,
    Stay,
    Exit,
}
