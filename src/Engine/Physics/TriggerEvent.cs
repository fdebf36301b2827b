namespace MissionShooter.Engine.Physics;

/// <summary>One trigger/other pair for one step. Other is never a trigger.</summary>
public readonly record struct TriggerEvent(TriggerEventKind Kind, ColliderProxy Trigger, ColliderProxy Other);
