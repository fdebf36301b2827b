namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Something drawn in screen space after every camera has drawn, in ascending <see cref="Order"/>
/// (the interface layer, on-screen controls, advertisements, the pointer). Called between the
/// renderer's begin and end of the frame's drawing, with the window size in pixels.
/// </summary>
public interface IRaylibOverlay
{
    int Order { get; }

    void Draw(World world, int width, int height);
}
