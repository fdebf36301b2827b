namespace MissionShooter.Engine.Raylib;

/// <summary>What the renderer drew in its last frame.</summary>
public struct RenderStats
{
    public int Cameras;
    public int MeshDraws;
    /// <summary>Meshes skipped because their bounding sphere was outside the view.</summary>
    public int Culled;
    public int Particles;
    public int ScreenCommands;
    /// <summary>GPU draw submissions: one per mesh, sky, particle batch, plus the 2D batch flushes of the screen pass.</summary>
    public int DrawCalls;
}
