using System.Diagnostics.CodeAnalysis;

namespace MissionShooter.Engine;

/// <summary>
/// Base of everything that lives in a scene. A removed object stays reachable through old references,
/// so presence is always asked through <see cref="Exists"/>, never with a null test alone.
/// </summary>
public abstract class EngineObject
{
    /// <summary>The name objects are found by and logs show.</summary>
    public string Name { get; set; } = "";

    /// <summary>Set once the object has been removed; it then gets no callbacks and <see cref="Exists"/> is false.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The world the object lives in; an object of a disposed world counts as absent.</summary>
    internal abstract World? OwningWorld { get; }

    /// <summary>True when the reference is set, the object has not been removed and its world still runs.</summary>
    public static bool Exists([NotNullWhen(true)] EngineObject? value) =>
        value is not null && !value.IsDestroyed && value.OwningWorld is { IsDisposed: false };

    /// <summary>The object's name, so logs and test failures say which object it was.</summary>
    public override string ToString() => Name;
}
