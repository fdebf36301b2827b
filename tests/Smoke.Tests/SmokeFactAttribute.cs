namespace MissionShooter.Smoke.Tests;

/// <summary>A test that needs a window: skipped, with the reason shown, where no X display can be had.</summary>
public sealed class SmokeFactAttribute : FactAttribute
{
    public SmokeFactAttribute()
    {
        if (VirtualDisplay.Unavailable is { } reason) Skip = reason;
    }
}
