namespace MissionShooter.Packages.Ads;

/// <summary>
/// Where a banner sits in the window: horizontally centred, or on the left edge, vertically
/// centred (<see cref="LeftMiddle"/>) or a third of the way down (<see cref="UpperLeft"/>).
/// </summary>
public enum AdPosition
{
    /// <summary>Centred at the top edge.</summary>
    Top,
    /// <summary>Centred in the window.</summary>
    Centre,
    /// <summary>Centred across, between the middle and the bottom edge.</summary>
    LowerMiddle,
    /// <summary>Centred at the bottom edge.</summary>
    Bottom,
    /// <summary>At the left edge, vertically centred.</summary>
    LeftMiddle,
    /// <summary>At the left edge, a third of the way down.</summary>
    UpperLeft,
}
