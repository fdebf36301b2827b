namespace MissionShooter.Engine;

/// <summary>Draws the world at the render step of each frame.</summary>
public interface IRenderer
{
    void Render(World world);
}

/// <summary>Draws nothing; headless runs use it.</summary>
public sealed class NullRenderer : IRenderer
{
    public void Render(World world)
    {
    }
}
