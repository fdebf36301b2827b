namespace MissionShooter.Packages.Ads;

/// <summary>Where a banner sits in the window, horizontally centred.</summary>
public enum AdPosition { Top, Centre, LowerMiddle, Bottom }
