namespace MissionShooter.Engine;

/// <summary>Draws the world at the render step of each frame.</summary>
public interface IRenderer
{
    /// <summary>Draws every enabled camera's view of <paramref name="world"/> and its screen list for this frame.</summary>
    void Render(World world);
}

/// <summary>Draws nothing; headless runs use it.</summary>
public sealed class NullRenderer : IRenderer
{
    /// <inheritdoc/>
    public void Render(World world)
    {
    }
}
