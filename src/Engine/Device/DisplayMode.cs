namespace MissionShooter.Engine;

/// <summary>How the game's window covers the screen.</summary>
public enum DisplayMode
{
    /// <summary>A resizable window of the chosen size.</summary>
    Windowed,

    /// <summary>An undecorated window the size of the monitor; switching away is instant.</summary>
    Borderless,

    /// <summary>The monitor given to the game alone.</summary>
    FullScreen,
}
