namespace MissionShooter.Engine.UI;

/// <summary>
/// Turns the raw device into one pointer. A touch takes over from the mouse while a finger is down;
/// a locked cursor is no pointer (the game owns the mouse), though touches still are.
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
            s.Position = device.GetTouchPosition(0);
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
            s.Position = device.MousePosition;
            s.Present = true;
            s.Down = device.IsMouseDown(MouseButton.Left);
            s.Pressed = device.IsMousePressed(MouseButton.Left);
            s.Released = device.IsMouseReleased(MouseButton.Left);
        }
        last = s.Position;
        return s;
    }
}
