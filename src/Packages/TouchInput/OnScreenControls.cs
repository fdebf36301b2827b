using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.TouchInput;

/// <summary>
/// The on-screen controls: a move stick on the lower left, a look area over the right part of
/// the screen and round buttons, driven by touches and by the mouse while the cursor is not
/// locked. A pointer belongs to the control it went down on until it lifts, so sliding off a
/// button keeps it held and a drag that starts on the look area never fires. They draw into the
/// world's screen list each frame while <see cref="TouchInput.OnScreenControlsShown"/> holds;
/// hidden, they neither draw nor act.
/// </summary>
public sealed class OnScreenControls : IInputProvider
{
    /// <summary>The pointer id the mouse uses while it drives the controls, apart from every touch id.</summary>
    public const int MousePointerId = int.MinValue;

    private const int MaxPointers = 11;
    private const int NoControl = -1;
    private const int StickControl = -2;
    private const int LookControl = -3;
    private const float SamePointSquared = 1f;

    private readonly TouchInput owner;
    private readonly IInputDevice device;
    private readonly bool[] held;
    private OnScreenPointer[] pointers = new OnScreenPointer[MaxPointers];
    private OnScreenPointer[] next = new OnScreenPointer[MaxPointers];
    private int pointerCount;
    private float density = 1f;
    private Vector2 screen;
    private bool shown;

    /// <summary>Controls of <paramref name="owner"/> read from <paramref name="device"/>, placed by <paramref name="layout"/>.</summary>
    public OnScreenControls(TouchInput owner, IInputDevice device, OnScreenLayout layout)
    {
        this.owner = owner;
        this.device = device;
        Layout = layout;
        held = new bool[layout.Buttons.Length];
    }

    /// <summary>Where the controls sit and how they respond.</summary>
    public OnScreenLayout Layout { get; }

    /// <summary>The stick's reading of this frame, screen-oriented (down positive), after the dead zone.</summary>
    public Vector2 StickValue { get; private set; }

    /// <summary>True while a pointer holds the on-screen button of this name.</summary>
    public bool IsHeld(string name)
    {
        for (var i = 0; i < held.Length; i++)
            if (held[i] && Layout.Buttons[i].Name == name) return true;
        return false;
    }

    /// <summary>Centre of the move stick in window pixels, this frame.</summary>
    public Vector2 StickCentre => new(Layout.StickOffsetFromBottomLeft.X * density, screen.Y - Layout.StickOffsetFromBottomLeft.Y * density);

    /// <summary>Radius of the move stick in window pixels, this frame.</summary>
    public float StickRadius => Layout.StickRadius * density;

    /// <summary>Centre in window pixels of the button at <paramref name="index"/> of the layout.</summary>
    public Vector2 ButtonCentre(int index) => screen - Layout.Buttons[index].OffsetFromBottomRight * density;

    /// <summary>Radius in window pixels of the button at <paramref name="index"/> of the layout.</summary>
    public float ButtonRadius(int index) => Layout.Buttons[index].Radius * density;

    /// <summary>Tracks the pointers and writes the stick, look and held buttons; shows or hides the controls as <see cref="TouchInput.OnScreenControlsShown"/> says.</summary>
    public void Poll(InputState state, World world)
    {
        density = owner.ScreenDensity;
        screen = new Vector2(world.Display.Width, world.Display.Height);
        TrackTouchActivity(world);
        if (owner.OnScreenControlsShown != shown)
        {
            shown = !shown;
            world.Log.Info(shown ? "touch: on-screen controls shown" : "touch: on-screen controls hidden");
        }
        if (!shown)
        {
            pointerCount = 0;
            Array.Clear(held);
            StickValue = Vector2.Zero;
            return;
        }

        var count = GatherPointers(world);
        Track(count);
        Write(state);
        Draw(world.Screen);
    }

    /// <summary>A finger on the screen marks touch play; a key press or the locked mouse marks keyboard-and-mouse play.</summary>
    private void TrackTouchActivity(World world)
    {
        var mouse = device.MousePosition;
        var mouseDown = device.IsMouseDown(MouseButton.Left);
        for (var i = 0; i < device.TouchCount; i++)
        {
            // A touch that mirrors the held mouse is the mouse.
            if (mouseDown && Vector2.DistanceSquared(device.GetTouchPosition(i), mouse) <= SamePointSquared) continue;
            owner.TouchActive = true;
            return;
        }
        if (!owner.TouchActive) return;
        var locked = world.Display.CursorLock == CursorLockMode.Locked;
        if (locked && (device.MouseDelta != Vector2.Zero || device.IsMousePressed(MouseButton.Left) || device.IsMousePressed(MouseButton.Right)))
        {
            owner.TouchActive = false;
            return;
        }
        for (var k = Key.A; k <= Key.F12; k++)
        {
            if (!device.IsKeyPressed(k)) continue;
            owner.TouchActive = false;
            return;
        }
    }

    private int GatherPointers(World world)
    {
        var count = 0;
        var mouseDown = world.Display.CursorLock != CursorLockMode.Locked && device.IsMouseDown(MouseButton.Left);
        var mouse = device.MousePosition;
        // A point that is not a finite number is no pointer at all.
        if (!IsFinite(mouse)) mouseDown = false;
        for (var i = 0; i < device.TouchCount && count < MaxPointers - 1; i++)
        {
            var p = device.GetTouchPosition(i);
            if (!IsFinite(p)) continue;
            // Some window systems mirror the held mouse as a touch; count it once.
            if (mouseDown && Vector2.DistanceSquared(p, mouse) <= SamePointSquared) continue;
            next[count++] = new OnScreenPointer { Id = device.GetTouchId(i), Position = p };
        }
        if (mouseDown) next[count++] = new OnScreenPointer { Id = MousePointerId, Position = mouse };
        return count;
    }

    private static bool IsFinite(Vector2 p) => float.IsFinite(p.X) && float.IsFinite(p.Y);

    private void Track(int count)
    {
        for (var i = 0; i < count; i++)
        {
            ref var p = ref next[i];
            var previous = FindPrevious(p.Id);
            if (previous >= 0)
            {
                p.Control = pointers[previous].Control;
                p.Delta = p.Position - pointers[previous].Position;
            }
            else
            {
                p.Control = HitTest(p.Position);
                p.Delta = Vector2.Zero;
            }
        }
        (pointers, next) = (next, pointers);
        pointerCount = count;
    }

    private int FindPrevious(int id)
    {
        for (var i = 0; i < pointerCount; i++)
            if (pointers[i].Id == id) return i;
        return -1;
    }

    private int HitTest(Vector2 position)
    {
        for (var i = 0; i < Layout.Buttons.Length; i++)
        {
            var r = ButtonRadius(i);
            if (Vector2.DistanceSquared(position, ButtonCentre(i)) <= r * r) return i;
        }
        var reach = StickRadius * Layout.StickReach;
        if (Vector2.DistanceSquared(position, StickCentre) <= reach * reach) return StickControl;
        if (position.X >= screen.X * Layout.LookAreaStart) return LookControl;
        return NoControl;
    }

    private void Write(InputState state)
    {
        Array.Clear(held);
        var stick = Vector2.Zero;
        var look = Vector2.Zero;
        for (var i = 0; i < pointerCount; i++)
        {
            ref readonly var p = ref pointers[i];
            if (p.Control >= 0) held[p.Control] = true;
            else if (p.Control == StickControl) stick = StickReading(p.Position);
            else if (p.Control == LookControl) look += p.Delta;
        }
        StickValue = stick;

        state.SetAxis(Layout.HorizontalAxis, stick.X);
        state.SetAxis(Layout.VerticalAxis, -stick.Y);
        var lookScale = Layout.LookSensitivity / density;
        state.SetRelativeAxis(Layout.LookXAxis, look.X * lookScale);
        state.SetRelativeAxis(Layout.LookYAxis, -look.Y * lookScale);
        for (var i = 0; i < held.Length; i++)
        {
            var name = Layout.Buttons[i].Name;
            state.SetButton(name, held[i]);
            if (held[i]) state.SetAxis(name, 1f);
        }
    }

    private Vector2 StickReading(Vector2 position)
    {
        var offset = (position - StickCentre) / StickRadius;
        var length = offset.Length();
        if (length <= Layout.StickDeadZone) return Vector2.Zero;
        var scaled = Math.Min(1f, (length - Layout.StickDeadZone) / (1f - Layout.StickDeadZone));
        return offset * (scaled / length);
    }

    private void Draw(ScreenDrawList list)
    {
        var layer = Layout.DrawLayer;
        var centre = StickCentre;
        var radius = StickRadius;
        var outline = 3f * density;
        list.Circle(layer, centre, radius, Layout.Fill);
        list.Ring(layer, centre, radius, outline, Layout.Outline);
        var knob = centre + StickValue * radius;
        list.Circle(layer, knob, radius * 0.4f, StickValue == Vector2.Zero ? Layout.Fill : Layout.HeldFill);

        var labelSize = Layout.LabelSize * density;
        for (var i = 0; i < Layout.Buttons.Length; i++)
        {
            var c = ButtonCentre(i);
            var r = ButtonRadius(i);
            list.Circle(layer, c, r, held[i] ? Layout.HeldFill : Layout.Fill);
            list.Ring(layer, c, r, outline, Layout.Outline);
            list.Text(layer, Layout.Buttons[i].Label, c - new Vector2(r, r), new Vector2(2f * r, 2f * r), labelSize, Layout.LabelColor, TextAlign.Center);
        }
    }
}
