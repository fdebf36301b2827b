using MissionShooter.Engine;

namespace MissionShooter.Packages.Ads;

/// <summary>Drives the ad service from the frame loop; lives on the service's object, which survives scene loads.</summary>
public sealed class AdServiceRunner : Behaviour
{
    public AdService? Service { get; set; }

    protected override void Update() => Service?.Tick();

    // Late, so the ads are added after everything the game draws in its own frame work.
    protected override void LateUpdate() => Service?.Draw(World.Screen, World.Display.Width, World.Display.Height);
}
