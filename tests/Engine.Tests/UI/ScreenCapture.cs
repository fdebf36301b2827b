using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests.UI;

/// <summary>A renderer that keeps a copy of the last frame's screen commands.</summary>
internal sealed class ScreenCapture : IRenderer
{
    public List<DrawCommand> Commands { get; } = new(512);

    public void Render(World world)
    {
        Commands.Clear();
        for (var i = 0; i < world.Screen.Count; i++) Commands.Add(world.Screen[i]);
    }
}
