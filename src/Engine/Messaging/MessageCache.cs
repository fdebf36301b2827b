/*
 * Resolves a message's receivers through MethodLookup on the first request for a key and compiles
 * them into delegates, so later requests with that key reuse the stored array, even an empty one.
 */
using System.Collections.Concurrent;

namespace MissionShooter.Engine;

/// <summary>Receivers of a message per component type, name and argument type.</summary>
internal static class MessageCache<T>
{
    private static readonly ConcurrentDictionary<(Type Component, string Name, Type Argument), Action<Component, T>[]> Cache = new();

    public static Action<Component, T>[] Get(Type componentType, string name, Type argumentType) =>
        Cache.GetOrAdd((componentType, name, argumentType), static key =>
        {
            var list = new List<Action<Component, T>>();
            foreach (var m in MethodLookup.Methods(key.Component, key.Name))
            {
                // A NoArgument message reaches parameterless methods only, while a string argument
                // also reaches a method taking object.
                var ps = m.GetParameters();
                if (ps.Length == 0) list.Add(MethodLookup.Compile<T>(m, null));
                else if (ps.Length == 1 && key.Argument != typeof(NoArgument) && ps[0].ParameterType.IsAssignableFrom(key.Argument) && !ps[0].IsOut)
                    list.Add(MethodLookup.Compile<T>(m, ps[0].ParameterType));
            }
            return list.ToArray();
        });
}
