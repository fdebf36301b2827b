namespace MissionShooter.Packages.Ads;

/// <summary>
/// Where a banner sits in the window: horizontally centred, or on the left edge, vertically
/// centred (<see cref="LeftMiddle"/>) or a third of the way down (<see cref="UpperLeft"/>).
/// </summary>
public enum AdPosition { Top, Centre, LowerMiddle, Bottom, LeftMiddle, UpperLeft }
