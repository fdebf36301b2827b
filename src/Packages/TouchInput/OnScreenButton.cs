using System.Numerics;

namespace MissionShooter.Packages.TouchInput;

/// <summary>A round on-screen button that holds a named button; its centre is measured from the bottom-right corner in reference pixels.</summary>
public sealed record OnScreenButton(string Name, string Label, Vector2 OffsetFromBottomRight, float Radius);
