namespace MissionShooter.Engine.UI;

/// <summary>The edge a linear fill grows from: Left or Right for horizontal fills, Bottom or Top for vertical ones.</summary>
public enum FillOrigin
{
    /// <summary>A horizontal fill grows from the left edge.</summary>
    Left,

    /// <summary>A horizontal fill grows from the right edge.</summary>
    Right,

    /// <summary>A vertical fill grows from the bottom edge.</summary>
    Bottom,

    /// <summary>A vertical fill grows from the top edge.</summary>
    Top,
}
