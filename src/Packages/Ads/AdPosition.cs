namespace MissionShooter.Packages.Ads;

/// <summary>Where a banner sits in the window: horizontally centred, or on the left edge, vertically centred (<see cref="LeftMiddle"/>).</summary>
public enum AdPosition { Top, Centre, LowerMiddle, Bottom, LeftMiddle }
