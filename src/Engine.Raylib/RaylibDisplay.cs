using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>
/// The open window as the game's display. Full screen is borderless full screen (it works the same
/// with and without a window manager). Cursor lock: Locked hides the pointer and reports relative
/// motion; raylib cannot confine a visible pointer to the window, so Confined behaves as None.
/// A custom pointer image hides the system pointer and is drawn by the renderer at the mouse.
/// </summary>
public sealed class RaylibDisplay : IDisplay, IWindowSettings
{
    private CursorLockMode cursorLock;
    private bool cursorVisible = true;
    private int targetFrameRate;
    private bool vsync;
    private float renderScale = 1f;

    /// <summary>Opens nothing: the window must already be open.</summary>
    public RaylibDisplay(int targetFrameRate = 60) => TargetFrameRate = targetFrameRate;

    /// <inheritdoc/>
    public int Width => RL.GetScreenWidth();

    /// <inheritdoc/>
    public int Height => RL.GetScreenHeight();

    /// <inheritdoc/>
    public bool IsFullScreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode) || RL.IsWindowFullscreen();

    /// <inheritdoc/>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            targetFrameRate = value;
            RL.SetTargetFPS(value > 0 ? value : 0);
        }
    }

    /// <inheritdoc/>
    public CursorLockMode CursorLock
    {
        get => cursorLock;
        set
        {
            if (value == cursorLock) return;
            cursorLock = value;
            if (value == CursorLockMode.Locked) RL.DisableCursor();
            else RL.EnableCursor();
            ApplyPointerVisibility();
        }
    }

    /// <inheritdoc/>
    public bool CursorVisible
    {
        get => cursorVisible;
        set
        {
            cursorVisible = value;
            ApplyPointerVisibility();
        }
    }

    /// <summary>The custom pointer image, or null for the system pointer.</summary>
    public Texture? Cursor { get; private set; }

    /// <summary>The pixel of <see cref="Cursor"/> that points, from its top-left corner.</summary>
    public (int X, int Y) CursorHotSpot { get; private set; }

    /// <summary>Full screen uses the monitor's size (width and height then only apply on leaving it); the refresh rate is the monitor's.</summary>
    public void SetResolution(int width, int height, bool fullScreen, int refreshRate)
    {
        if (fullScreen != IsFullScreen) ToggleFullScreen();
        if (!fullScreen && width > 0 && height > 0) RL.SetWindowSize(width, height);
    }

    /// <inheritdoc/>
    public void SetCursor(Texture? image, int hotSpotX, int hotSpotY)
    {
        Cursor = image;
        CursorHotSpot = (hotSpotX, hotSpotY);
        ApplyPointerVisibility();
    }

    /// <summary>Switches between the window and borderless full screen.</summary>
    public void ToggleFullScreen() => RL.ToggleBorderlessWindowed();

    /// <inheritdoc/>
    public DisplayMode Mode =>
        RL.IsWindowFullscreen() ? DisplayMode.FullScreen
        : RL.IsWindowState(ConfigFlags.BorderlessWindowMode) ? DisplayMode.Borderless
        : DisplayMode.Windowed;

    /// <inheritdoc/>
    public void SetDisplayMode(DisplayMode mode, int width, int height)
    {
        if (mode == Mode)
        {
            if (mode == DisplayMode.Windowed && width > 0 && height > 0) RL.SetWindowSize(width, height);
            return;
        }
        // Leave the current full-screen kind first: raylib toggles each kind on its own.
        if (RL.IsWindowFullscreen()) RL.ToggleFullscreen();
        if (RL.IsWindowState(ConfigFlags.BorderlessWindowMode)) RL.ToggleBorderlessWindowed();
        switch (mode)
        {
            case DisplayMode.Windowed:
                if (width > 0 && height > 0) RL.SetWindowSize(width, height);
                break;
            case DisplayMode.Borderless:
                RL.ToggleBorderlessWindowed();
                break;
            case DisplayMode.FullScreen:
                var monitor = RL.GetCurrentMonitor();
                RL.SetWindowSize(RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
                RL.ToggleFullscreen();
                break;
        }
    }

    /// <inheritdoc/>
    public bool VSync
    {
        get => vsync;
        set
        {
            vsync = value;
            if (value) RL.SetWindowState(ConfigFlags.VSyncHint);
            else RL.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <inheritdoc/>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = float.IsNaN(value) ? 1f : Math.Clamp(value, 0.1f, 1f);
    }

    private void ApplyPointerVisibility()
    {
        if (cursorLock == CursorLockMode.Locked) return;
        if (cursorVisible && Cursor is null) RL.ShowCursor();
        else RL.HideCursor();
    }
}
