namespace MissionShooter.Smoke.Tests;

/// <summary>Starts the display on first use only, so a run where every window test is skipped starts nothing.</summary>
public sealed class DisplayFixture : IDisposable
{
    private readonly Lazy<VirtualDisplay> display = new(() => new VirtualDisplay());

    public string Name => display.Value.Name;

    public void Dispose()
    {
        if (display.IsValueCreated) display.Value.Dispose();
    }
}
