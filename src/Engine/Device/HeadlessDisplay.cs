namespace MissionShooter.Engine;

/// <summary>A screen with no window: it remembers what it was asked, so tests can see it.</summary>
public sealed class HeadlessDisplay : IDisplay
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
        ResolutionChanges++;
    }

    public void SetCursor(Texture? image, int hotSpotX, int hotSpotY)
    {
        Cursor = image;
        CursorHotSpot = (hotSpotX, hotSpotY);
    }
}
