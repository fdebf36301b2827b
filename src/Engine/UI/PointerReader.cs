namespace MissionShooter.Engine.UI;

/// <summary>
/// Turns the raw device into one pointer. A touch takes over from the mouse while a finger is down;
/// a locked cursor is no pointer (the game owns the mouse), though touches still are. A position
/// that is not a finite number keeps the pointer where it last was.
/// </summary>
internal sealed class PointerReader
{
    private bool touching;
    private int touchId;
    private System.Numerics.Vector2 last;

    public PointerSample Read(IInputDevice device, bool cursorLocked)
    {
        var s = new PointerSample();
        if (device.TouchCount > 0)
        {
            var id = device.GetTouchId(0);
            s.Position = FiniteOr(device.GetTouchPosition(0), last);
            s.Present = true;
            s.Down = true;
            s.Pressed = !touching || id != touchId;
            touching = true;
            touchId = id;
        }
        else if (touching)
        {
            touching = false;
            s.Position = last;
            s.Present = true;
            s.Released = true;
            s.Leaving = true;
        }
        else if (cursorLocked)
        {
            s.Position = last;
            s.Released = device.IsMouseReleased(MouseButton.Left);
        }
        else
        {
            s.Position = FiniteOr(device.MousePosition, last);
            s.Present = true;
            s.Down = device.IsMouseDown(MouseButton.Left);
            s.Pressed = device.IsMousePressed(MouseButton.Left);
            s.Released = device.IsMouseReleased(MouseButton.Left);
        }
        last = s.Position;
        return s;
    }

    private static System.Numerics.Vector2 FiniteOr(System.Numerics.Vector2 p, System.Numerics.Vector2 fallback) =>
        float.IsFinite(p.X) && float.IsFinite(p.Y) ? p : fallback;
}
