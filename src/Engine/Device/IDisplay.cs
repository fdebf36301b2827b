namespace MissionShooter.Engine;

/// <summary>How the pointer is held by the window.</summary>
public enum CursorLockMode
{
    /// <summary>The pointer moves freely and can leave the window.</summary>
    None,
    /// <summary>The pointer is held at the centre and hidden; only its motion is read (mouse look).</summary>
    Locked,
    /// <summary>The pointer stays inside the window.</summary>
    Confined,
}

/// <summary>The screen the game draws to: its size, frame-rate target, mode and cursor.</summary>
public interface IDisplay
{
    /// <summary>Width of the drawing area in pixels.</summary>
    int Width { get; }

    /// <summary>Height of the drawing area in pixels.</summary>
    int Height { get; }

    /// <summary>True when the game fills the screen.</summary>
    bool IsFullScreen { get; }

    /// <summary>Frames per second the loop is paced to; 0 or less means unpaced.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>How the pointer is held by the window.</summary>
    CursorLockMode CursorLock { get; set; }

    /// <summary>Whether the pointer is drawn.</summary>
    bool CursorVisible { get; set; }

    /// <summary>Asks for a window size, or a full-screen mode, and a refresh rate.</summary>
    void SetResolution(int width, int height, bool fullScreen, int refreshRate);

    /// <summary>Uses an image as the pointer, with its hot spot in pixels from the top-left corner.</summary>
    void SetCursor(Texture? image, int hotSpotX, int hotSpotY);
}
