namespace MissionShooter.Engine.Store;

/// <summary>The kind of value a store key holds. The numbers are written to disk: never renumber.</summary>
public enum StoreValueKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
