namespace MissionShooter.Engine.UI;

/// <summary>How an image shows a partial <see cref="UiImage.FillAmount"/>.</summary>
public enum FillMethod
{
    /// <summary>The whole image is shown whatever the fill amount.</summary>
    None,
    /// <summary>The image shows from one side across, as far as the fill amount.</summary>
    Horizontal,
    /// <summary>The image shows from the bottom or top, as far as the fill amount.</summary>
    Vertical,
    /// <summary>A pie (or ring) inscribed in the rectangle, growing clockwise from the top.</summary>
    Radial360,
}
