namespace MissionShooter.Engine.Raylib;

/// <summary>What the renderer drew in its last frame.</summary>
public struct RenderStats
{
    /// <summary>Cameras that drew.</summary>
    public int Cameras;
    /// <summary>Meshes drawn after culling.</summary>
    public int MeshDraws;
    /// <summary>Meshes skipped because their bounding sphere was outside the view.</summary>
    public int Culled;
    /// <summary>Particles drawn.</summary>
    public int Particles;
    /// <summary>Screen-list commands drawn.</summary>
    public int ScreenCommands;
    /// <summary>GPU draw submissions: one per mesh, sky, particle batch, plus the 2D batch flushes of the screen pass.</summary>
    public int DrawCalls;
}
