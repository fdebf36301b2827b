using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace MissionShooter.Engine;

/// <summary>
/// Finds methods by exact, case-sensitive name on a component type and its bases (any visibility)
/// and compiles them once into delegates, so calls by name cost a dictionary look-up and no allocation.
/// </summary>
internal static class MethodLookup
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> ParameterlessCache = new();

    public static Action<Component>? Parameterless(Type type, string name) =>
        ParameterlessCache.GetOrAdd((type, name), static key =>
        {
            foreach (var m in Methods(key.Item1, key.Item2))
                if (m.GetParameters().Length == 0) return CompileParameterless(m);
            return null;
        });

    /// <summary>Every distinct method named <paramref name="name"/>, most derived first; overrides count once.</summary>
    public static List<MethodInfo> Methods(Type type, string name)
    {
        var result = new List<MethodInfo>();
        var seen = new HashSet<MethodInfo>();
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                if (seen.Add(m.GetBaseDefinition())) result.Add(m);
            }
        }
        return result;
    }

    /// <summary>Compiles component => component.Method().</summary>
    public static Action<Component> CompileParameterless(MethodInfo m)
    {
        var c = Expression.Parameter(typeof(Component), "c");
        var call = Expression.Call(Expression.Convert(c, m.DeclaringType!), m);
        return Expression.Lambda<Action<Component>>(call, c).Compile();
    }

    /// <summary>Compiles (component, argument) => component.Method([argument]).</summary>
    public static Action<Component, T> Compile<T>(MethodInfo m, Type? parameterType)
    {
        var c = Expression.Parameter(typeof(Component), "c");
        var a = Expression.Parameter(typeof(T), "a");
        var target = Expression.Convert(c, m.DeclaringType!);
        Expression call = parameterType is null
            ? Expression.Call(target, m)
            : Expression.Call(target, m, parameterType == typeof(T) ? a : Expression.Convert(a, parameterType));
        return Expression.Lambda<Action<Component, T>>(call, c, a).Compile();
    }
}
