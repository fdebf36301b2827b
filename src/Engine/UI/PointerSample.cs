using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>The pointer of one frame: the first touch if a finger is down, the mouse otherwise.</summary>
internal struct PointerSample
{
    public Vector2 Position;
    public bool Present;
    public bool Down;
    public bool Pressed;
    public bool Released;
    /// <summary>A touch ended: after the release the pointer is gone, so nothing stays hovered.</summary>
    public bool Leaving;
}
