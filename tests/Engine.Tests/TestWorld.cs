using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests;

/// <summary>A world on the manual clock with its log kept in memory.</summary>
internal sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestWorld()
    {
        World = new World();
        Log = new MemoryLogSink();
        World.Log.AddSink(Log);
        World.Log.MinimumLevel = LogLevel.Debug;
    }

    public World World { get; }

    public MemoryLogSink Log { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.RunFrame(Frame);
    }

    /// <summary>Makes an object with one component, wired by <paramref name="setup"/> before it wakes.</summary>
    public T Spawn<T>(string name = "obj", Action<T>? setup = null) where T : Component, new()
    {
        using (World.Build())
        {
            var go = new GameObject(World, name);
            var c = go.AddComponent<T>();
            setup?.Invoke(c);
            return c;
        }
    }

    public void Dispose() => World.Dispose();
}
