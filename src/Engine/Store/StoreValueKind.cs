namespace MissionShooter.Engine.Store;

/// <summary>The kind of value a store key holds. The numbers are written to disk: never renumber.</summary>
public enum StoreValueKind
{
    /// <summary>A 32-bit whole number.</summary>
    Int = 0,
    /// <summary>A 32-bit float, kept bit for bit.</summary>
    Float = 1,
    /// <summary>A text.</summary>
    String = 2,
}
