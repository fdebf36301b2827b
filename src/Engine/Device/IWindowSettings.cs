namespace MissionShooter.Engine;

/// <summary>
/// The window choices a desktop display offers beyond <see cref="IDisplay"/>: the mode, the
/// windowed size, vertical sync and a render scale for the 3D view. A display without a window
/// need not offer them; callers test for this interface.
/// </summary>
public interface IWindowSettings
{
    /// <summary>The mode the window is in now.</summary>
    DisplayMode Mode { get; }

    /// <summary>Switches the mode; <paramref name="width"/> and <paramref name="height"/> size the window in <see cref="DisplayMode.Windowed"/>.</summary>
    void SetDisplayMode(DisplayMode mode, int width, int height);

    /// <summary>Frames wait for the monitor's refresh.</summary>
    bool VSync { get; set; }

    /// <summary>The 3D view is drawn at this fraction of the screen's size (0.1 to 1) and stretched; the interface stays sharp.</summary>
    float RenderScale { get; set; }
}
