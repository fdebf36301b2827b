using System.Diagnostics.CodeAnalysis;

namespace MissionShooter.Engine;

/// <summary>
/// Base of everything that lives in a scene. A removed object stays reachable through old references,
/// so presence is always asked through <see cref="Exists"/>, never with a null test alone.
/// </summary>
public abstract class EngineObject
{
    public string Name { get; set; } = "";

    public bool IsDestroyed { get; internal set; }

    /// <summary>True when the reference is set and the object has not been removed.</summary>
    public static bool Exists([NotNullWhen(true)] EngineObject? value) => value is not null && !value.IsDestroyed;

    public override string ToString() => Name;
}
