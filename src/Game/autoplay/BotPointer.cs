using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Autoplay;

/// <summary>
/// The bot's hand on the mouse: it stands in for the machine's pointing device, passing the real
/// device through (keys, pad, touches, and the mouse while the bot does not point) and, during a
/// click, reporting the bot's cursor instead. A click moves the cursor onto the spot, holds the left
/// button for a short while and lets go there; whatever is drawn under the cursor gets the click,
/// exactly as it would get a player's, so a covered or dead button stays unpressed.
/// </summary>
public sealed class BotPointer : IInputDevice
{
    /// <summary>Frames the cursor rests on the spot before the button goes down (hover).</summary>
    public const int HoverFrames = 2;

    /// <summary>Frames the button is held, about 0.15 s at 60 frames per second.</summary>
    public const int HoldFrames = 9;

    private readonly IInputDevice? inner;
    private Vector2 spot;
    private int frame = -1;
    private bool down;
    private bool wasDown;

    /// <summary>A pointer over <paramref name="inner"/>, the real device, or none.</summary>
    public BotPointer(IInputDevice? inner) => this.inner = inner;

    /// <summary>A click is under way (from the move onto the spot to the frame after the release).</summary>
    public bool Busy => frame >= 0;

    /// <summary>Clicks made to the end, for tests and logs.</summary>
    public int Clicks { get; private set; }

    /// <summary>Starts a click at a window position; ignored while one is under way.</summary>
    public void Click(Vector2 at)
    {
        if (Busy) return;
        spot = at;
        frame = 0;
    }

    /// <summary>Drops a click under way, button up, as when the screen it was aimed at has gone.</summary>
    public void Cancel()
    {
        frame = -1;
        down = false;
    }

    /// <summary>Advances the click by one frame; the bot calls it once per frame before anything reads the pointer.</summary>
    public void Step()
    {
        wasDown = down;
        if (frame < 0) return;
        frame++;
        down = frame > HoverFrames && frame <= HoverFrames + HoldFrames;
        if (frame > HoverFrames + HoldFrames + 1)
        {
            frame = -1;
            Clicks++;
        }
    }

    private bool Pointing => frame >= 0 || wasDown;

    /// <summary>Polls the real device.</summary>
    public void Poll() => inner?.Poll();

    /// <summary>The real keyboard's key state.</summary>
    public bool IsKeyDown(Key key) => inner?.IsKeyDown(key) ?? false;

    /// <summary>The real keyboard's key press this frame.</summary>
    public bool IsKeyPressed(Key key) => inner?.IsKeyPressed(key) ?? false;

    /// <summary>Where the bot's click is while it points, else the real mouse.</summary>
    public Vector2 MousePosition => Pointing ? spot : inner?.MousePosition ?? spot;

    /// <summary>The real mouse's movement this frame.</summary>
    public Vector2 MouseDelta => inner?.MouseDelta ?? Vector2.Zero;

    /// <summary>The real mouse wheel's turn this frame.</summary>
    public float WheelDelta => inner?.WheelDelta ?? 0f;

    /// <summary>The bot's button while it points (left button), else the real mouse's.</summary>
    public bool IsMouseDown(MouseButton button) =>
        Pointing && button == MouseButton.Left ? down : inner?.IsMouseDown(button) ?? false;

    /// <summary>The bot's press while it points (left button), else the real mouse's.</summary>
    public bool IsMousePressed(MouseButton button) =>
        Pointing && button == MouseButton.Left ? down && !wasDown : inner?.IsMousePressed(button) ?? false;

    /// <summary>The bot's release while it points (left button), else the real mouse's.</summary>
    public bool IsMouseReleased(MouseButton button) =>
        Pointing && button == MouseButton.Left ? !down && wasDown : inner?.IsMouseReleased(button) ?? false;

    /// <summary>A real gamepad is connected.</summary>
    public bool GamepadAvailable => inner?.GamepadAvailable ?? false;

    /// <summary>The real gamepad's axis.</summary>
    public float GetGamepadAxis(GamepadAxis axis) => inner?.GetGamepadAxis(axis) ?? 0f;

    /// <summary>The real gamepad's button state.</summary>
    public bool IsGamepadDown(GamepadButton button) => inner?.IsGamepadDown(button) ?? false;

    /// <summary>Touches on the real screen; none while the bot points, since a finger would take the pointer from it.</summary>
    public int TouchCount => Pointing ? 0 : inner?.TouchCount ?? 0;

    /// <summary>The real screen's touch position by index.</summary>
    public Vector2 GetTouchPosition(int index) => inner?.GetTouchPosition(index) ?? Vector2.Zero;

    /// <summary>The real screen's touch id by index.</summary>
    public int GetTouchId(int index) => inner?.GetTouchId(index) ?? 0;

    /// <summary>Text typed on the real keyboard this frame.</summary>
    public ReadOnlySpan<char> TypedText => inner is null ? ReadOnlySpan<char>.Empty : inner.TypedText;
}
