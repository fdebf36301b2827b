/*
 * Reflects over a component's runtime type and keeps the answers as flags in a process-wide cache.
 * Component.TypeInfo calls For, which builds the flags on a miss; the component then holds the
 * result itself, so its later reads skip the dictionary.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace MissionShooter.Engine;

/// <summary>Which per-frame callbacks a component type overrides, found once per type so the loop skips empty calls.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }
    public bool HasStart { get; private init; }
    public bool HasTriggerCallbacks { get; private init; }
    public bool HasCollisionEnter { get; private init; }

    /// <summary>
    /// Threads that miss together may both run Build, but one result is stored and returned to
    /// both.
    /// </summary>
    public static ComponentTypeInfo For(Type type) => Cache.GetOrAdd(type, Build);

    /// <summary>Every component type looked at so far in this process (a copy; order unspecified).</summary>
    public static ICollection<Type> KnownTypes => Cache.Keys;

    private static ComponentTypeInfo Build(Type type) => new()
    {
        HasUpdate = Overrides(type, "Update"),
        HasLateUpdate = Overrides(type, "LateUpdate"),
        HasFixedUpdate = Overrides(type, "FixedUpdate"),
        HasStart = Overrides(type, "Start"),
        HasTriggerCallbacks = Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerStay") || Overrides(type, "OnTriggerExit"),
        HasCollisionEnter = Overrides(type, "OnCollisionEnter"),
    };

    private static Type[] ParameterTypes(string name) =>
        name.StartsWith("OnTrigger", StringComparison.Ordinal) ? new[] { typeof(Collider) }
        : name == "OnCollisionEnter" ? new[] { typeof(Collision) }
        : Type.EmptyTypes;

    private static bool Overrides(Type type, string name)
    {
        // Parameter types are given so that an overload such as Update(int) is not taken for the
        // callback.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null,
            ParameterTypes(name), null);
        // The most derived match is returned, so an override inherited from an intermediate base
        // counts, while Component's own empty body gives false.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
