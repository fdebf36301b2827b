using MissionShooter.Engine;

namespace MissionShooter.Packages.Ads;

/// <summary>Drives the ad service from the frame loop; lives on the service's object, which survives scene loads.</summary>
public sealed class AdServiceRunner : Behaviour
{
    /// <summary>The service it drives.</summary>
    public AdService? Service { get; set; }

    /// <summary>Advances the service one frame: loads, the full-screen ad and its close button.</summary>
    protected override void Update() => Service?.Tick();

    /// <summary>Draws the ads late, so they are added after everything the game draws in its own frame work.</summary>
    protected override void LateUpdate() => Service?.Draw(World.Screen, World.Display.Width, World.Display.Height);
}
