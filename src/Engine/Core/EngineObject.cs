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

    /// <summary>The world the object lives in; an object of a disposed world counts as absent.</summary>
    internal abstract World? OwningWorld { get; }

    /// <summary>True when the reference is set, the object has not been removed and its world still runs.</summary>
    public static bool Exists([NotNullWhen(true)] EngineObject? value) =>
        value is not null && !value.IsDestroyed && value.OwningWorld is { IsDisposed: false };

    public override string ToString() => Name;
}
