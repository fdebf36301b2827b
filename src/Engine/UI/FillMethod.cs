namespace MissionShooter.Engine.UI;

/// <summary>How an image shows a partial <see cref="UiImage.FillAmount"/>.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    /// <summary>A pie (or ring) inscribed in the rectangle, growing clockwise from the top.</summary>
    Radial360,
}
