using System.Numerics;

namespace MissionShooter.Packages.TouchInput;

/// <summary>A touch (or the mouse with a free cursor) and the control it took when it went down.</summary>
internal struct OnScreenPointer
{
    public int Id;
    public Vector2 Position;
    public Vector2 Delta;
    public int Control;
}
