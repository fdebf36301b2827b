using System.Globalization;
using MissionShooter.Engine;

namespace MissionShooter.Smoke.Runner;

/// <summary>
/// <c>--type-checks</c>, headless: in a fresh process (the runtime's table of type-check answers still at
/// its start size), loads a scene holding a hundred component types, then asks 20,000 type checks the
/// runtime has not answered before and prints the bytes they allocated on this thread (0 once the scene
/// load has grown the table to its full size; a table still growing allocates tens of kilobytes).
/// </summary>
internal static class TypeCheckProbe
{
    private const int Types = 100;

    /// <summary>A component type per type argument, so one scene can hold many distinct component types.</summary>
    private sealed class Marker<T> : Behaviour
    {
    }

    /// <summary>A type per type argument that no scene holds, for checks never asked before.</summary>
    private sealed class Stranger<T>
    {
    }

    public static int Run()
    {
        var arguments = typeof(object).Assembly.GetExportedTypes()
            .Where(t => t.IsClass && !t.ContainsGenericParameters && !t.IsAbstract)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Take(Types)
            .ToArray();
        var markers = arguments.Select(a => typeof(Marker<>).MakeGenericType(a)).ToArray();
        var strangers = arguments.Select(a => typeof(Stranger<>).MakeGenericType(a)).ToArray();
        using var world = new World();
        world.Scenes.Add(new SceneDefinition("Many types", w =>
        {
            var holder = new GameObject(w, "holder");
            foreach (var m in markers) holder.AddComponent((Component)Activator.CreateInstance(m)!);
        }));
        world.LoadFirstScene(0);

        var assignable = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var s in strangers)
            foreach (var m in markers)
            {
                if (s.IsAssignableFrom(m)) assignable++;
                if (m.IsAssignableFrom(s)) assignable++;
            }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"types {markers.Length} assignable {assignable} allocated {allocated}"));
        return 0;
    }
}
