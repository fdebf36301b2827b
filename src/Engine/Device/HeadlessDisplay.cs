namespace MissionShooter.Engine;

/// <summary>A screen with no window: it remembers what it was asked, so tests can see it.</summary>
public sealed class HeadlessDisplay : IDisplay, IWindowSettings
{
    public HeadlessDisplay(int width = 1280, int height = 720)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool IsFullScreen { get; private set; }

    public int TargetFrameRate { get; set; } = -1;

    public CursorLockMode CursorLock { get; set; }

    public bool CursorVisible { get; set; } = true;

    public int ResolutionChanges { get; private set; }

    public Texture? Cursor { get; private set; }

    public (int X, int Y) CursorHotSpot { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen, int refreshRate)
    {
        Width = width;
        Height = height;
        IsFullScreen = fullScreen;
        Mode = fullScreen ? DisplayMode.Borderless : DisplayMode.Windowed;
        ResolutionChanges++;
    }

    public DisplayMode Mode { get; private set; }

    public bool VSync { get; set; }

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

    public void SetCursor(Texture? image, int hotSpotX, int hotSpotY)
    {
        Cursor = image;
        CursorHotSpot = (hotSpotX, hotSpotY);
    }
}
