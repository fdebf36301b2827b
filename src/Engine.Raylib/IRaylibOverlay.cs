namespace MissionShooter.Engine.Raylib;

/// <summary>
/// Something drawn in screen space after every camera has drawn, in ascending <see cref="Order"/>
/// (the interface layer, on-screen controls, advertisements, the pointer). Called between the
/// renderer's begin and end of the frame's drawing, with the window size in pixels.
/// </summary>
public interface IRaylibOverlay
{
    /// <summary>Overlays draw in ascending order, so a higher one is on top (the pointer last).</summary>
    int Order { get; }

    /// <summary>Draws the overlay over the finished frame of <paramref name="world"/>, in a window of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    void Draw(World world, int width, int height);
}
