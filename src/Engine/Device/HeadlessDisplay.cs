namespace MissionShooter.Engine;

/// <summary>A screen with no window: it remembers what it was asked, so tests can see it.</summary>
public sealed class HeadlessDisplay : IDisplay, IWindowSettings
{
    /// <summary>A windowed screen of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public HeadlessDisplay(int width = 1280, int height = 720)
    {
        Width = width;
        Height = height;
    }

    /// <inheritdoc/>
    public int Width { get; private set; }

    /// <inheritdoc/>
    public int Height { get; private set; }

    /// <inheritdoc/>
    public bool IsFullScreen { get; private set; }

    /// <inheritdoc/>
    public int TargetFrameRate { get; set; } = -1;

    /// <inheritdoc/>
    public CursorLockMode CursorLock { get; set; }

    /// <inheritdoc/>
    public bool CursorVisible { get; set; } = true;

    /// <summary>How many times the resolution was set; tests check that a change was applied once.</summary>
    public int ResolutionChanges { get; private set; }

    /// <summary>The pointer image last set, or null for the system's.</summary>
    public Texture? Cursor { get; private set; }

    /// <summary>The hot spot of the pointer image last set.</summary>
    public (int X, int Y) CursorHotSpot { get; private set; }

    /// <inheritdoc/>
    public void SetResolution(int width, int height, bool fullScreen, int refreshRate)
    {
        Width = width;
        Height = height;
        IsFullScreen = fullScreen;
        Mode = fullScreen ? DisplayMode.Borderless : DisplayMode.Windowed;
        ResolutionChanges++;
    }

    /// <inheritdoc/>
    public DisplayMode Mode { get; private set; }

    /// <inheritdoc/>
    public bool VSync { get; set; }

    /// <inheritdoc/>
    public float RenderScale { get; set; } = 1f;

    /// <summary>Full-screen modes keep the size the screen has; windowed takes the size asked for.</summary>
    public void SetDisplayMode(DisplayMode mode, int width, int height)
    {
        Mode = mode;
        IsFullScreen = mode != DisplayMode.Windowed;
        if (mode == DisplayMode.Windowed && width > 0 && height > 0)
        {
            Width = width;
            Height = height;
        }
        ResolutionChanges++;
    }

    /// <inheritdoc/>
    public void SetCursor(Texture? image, int hotSpotX, int hotSpotY)
    {
        Cursor = image;
        CursorHotSpot = (hotSpotX, hotSpotY);
    }
}
