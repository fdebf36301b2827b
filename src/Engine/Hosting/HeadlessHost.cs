namespace MissionShooter.Engine;

/// <summary>
/// Runs the frame loop on the manual clock: every frame takes exactly 1/60 s and nothing sleeps.
/// It never touches a window.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>Real seconds each frame is taken to last.</summary>
    public const float FrameTime = 1f / 60f;

    private readonly World world;

    /// <summary>A host that runs <paramref name="world"/>'s frames back to back.</summary>
    public HeadlessHost(World world) => this.world = world;

    /// <summary>Runs <paramref name="frames"/> frames (or until the game quits when null); returns the number run.</summary>
    public int Run(int? frames)
    {
        var n = 0;
        while ((frames is null || n < frames) && !world.QuitRequested)
        {
            world.RunFrame(FrameTime);
            n++;
        }
        return n;
    }
}
