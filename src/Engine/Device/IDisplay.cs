namespace MissionShooter.Engine;

public enum CursorLockMode { None, Locked, Confined }

/// <summary>The screen the game draws to: its size, frame-rate target, mode and cursor.</summary>
public interface IDisplay
{
    int Width { get; }

    int Height { get; }

    bool IsFullScreen { get; }

    /// <summary>Frames per second the loop is paced to; 0 or less means unpaced.</summary>
    int TargetFrameRate { get; set; }

    CursorLockMode CursorLock { get; set; }

    bool CursorVisible { get; set; }

    void SetResolution(int width, int height, bool fullScreen, int refreshRate);

    /// <summary>Uses an image as the pointer, with its hot spot in pixels from the top-left corner.</summary>
    void SetCursor(Texture? image, int hotSpotX, int hotSpotY);
}
