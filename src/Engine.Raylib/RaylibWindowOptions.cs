namespace MissionShooter.Engine.Raylib;

/// <summary>How the game window opens.</summary>
public sealed class RaylibWindowOptions
{
    /// <summary>Window width when none is asked for.</summary>
    public const int DefaultWidth = 1280;
    /// <summary>Window height when none is asked for.</summary>
    public const int DefaultHeight = 720;

    /// <summary>The window's title bar text.</summary>
    public string Title { get; set; } = "MissionShooter";

    /// <summary>Window width in pixels.</summary>
    public int Width { get; set; } = DefaultWidth;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; set; } = DefaultHeight;

    /// <summary>
    /// Ask for 4x multisampling; the window opens without it when the driver refuses. Off by default:
    /// on software GL it costs about a third of the frame.
    /// </summary>
    public bool Multisample { get; set; }

    /// <summary>Frames per second the loop is paced to; 0 or less means unpaced.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Overlays drawn after the screen list, in ascending order.</summary>
    public List<IRaylibOverlay> Overlays { get; } = new();
}
