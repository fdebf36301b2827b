namespace MissionShooter.Engine.Raylib;

/// <summary>How the game window opens.</summary>
public sealed class RaylibWindowOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string Title { get; set; } = "MissionShooter";

    public int Width { get; set; } = DefaultWidth;

    public int Height { get; set; } = DefaultHeight;

    /// <summary>
    /// Ask for 4x multisampling; the window opens without it when the driver refuses. Off by default:
    /// on software GL it costs about a third of the frame.
    /// </summary>
    public bool Multisample { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Overlays drawn after the screen list, in ascending order.</summary>
    public List<IRaylibOverlay> Overlays { get; } = new();
}
