using MissionShooter.Engine;

namespace MissionShooter.Packages.TouchInput;

/// <summary>
/// Every named axis and button the package writes, with the keys, mouse, pad and tuning behind
/// them. Defaults are in <see cref="CreateDefault"/>; a game or a player may replace any record.
/// </summary>
public sealed record InputBindings
{
    /// <summary>Strafing axis: right positive.</summary>
    public const string Horizontal = "Horizontal";
    /// <summary>Walking axis: forward positive.</summary>
    public const string Vertical = "Vertical";
    /// <summary>Look axis across, per frame: right positive.</summary>
    public const string MouseX = "Mouse X";
    /// <summary>Look axis up and down, per frame: up positive.</summary>
    public const string MouseY = "Mouse Y";
    /// <summary>Scroll wheel notches this frame: away from the player positive.</summary>
    public const string ScrollWheel = "Mouse ScrollWheel";

    /// <summary>Every named button with what holds it.</summary>
    public ButtonBinding[] Buttons { get; init; } = [];

    /// <summary>Every named axis with what drives it.</summary>
    public AxisBinding[] Axes { get; init; } = [];

    /// <summary>
    /// "Mouse X"/"Mouse Y" per pixel of mouse motion. The default, with a look of 6 degrees per
    /// unit, turns 0.075 degrees per pixel: a 1600-pixel sweep of the mouse is a half turn.
    /// </summary>
    public float MouseSensitivity { get; init; } = DefaultMouseSensitivity;

    /// <summary>The default of <see cref="MouseSensitivity"/>.</summary>
    public const float DefaultMouseSensitivity = 0.0125f;

    /// <summary>A trigger holds its button beyond this pull.</summary>
    public float TriggerThreshold { get; init; } = 0.1f;

    /// <summary>Mouse buttons act only with the cursor locked; a free cursor points at the interface instead.</summary>
    public bool MouseButtonsNeedLockedCursor { get; init; } = true;

    /// <summary>Pad button that also holds key code 27 (the pause key), or none.</summary>
    public GamepadButton? PadEscapeButton { get; init; } = GamepadButton.Start;

    /// <summary>The button of this name, or null.</summary>
    public ButtonBinding? FindButton(string name)
    {
        foreach (var b in Buttons)
            if (b.Name == name) return b;
        return null;
    }

    /// <summary>The axis of this name, or null.</summary>
    public AxisBinding? FindAxis(string name)
    {
        foreach (var a in Axes)
            if (a.Name == name) return a;
        return null;
    }

    /// <summary>The game's bindings before the player changes any.</summary>
    public static InputBindings CreateDefault() => new()
    {
        Axes =
        [
            new(Horizontal, "strafe: right positive")
            {
                PositiveKeys = [Key.D, Key.Right], NegativeKeys = [Key.A, Key.Left],
                PadAxis = GamepadAxis.LeftX, Smoothing = AxisSmoothing.Ramp,
            },
            new(Vertical, "walk: forward positive")
            {
                PositiveKeys = [Key.W, Key.Up], NegativeKeys = [Key.S, Key.Down],
                PadAxis = GamepadAxis.LeftY, PadScale = -1f, Smoothing = AxisSmoothing.Ramp,
            },
            // Look is raw: every pixel of motion turns the view in the frame it arrives, with no lag.
            new(MouseX, "turn per frame: right positive")
            {
                Mouse = MouseMotion.X, PadAxis = GamepadAxis.RightX, PadScale = 0.6f,
                Relative = true,
            },
            new(MouseY, "look per frame: up positive")
            {
                Mouse = MouseMotion.Y, MouseScale = -1f, PadAxis = GamepadAxis.RightY, PadScale = -0.6f,
                Relative = true,
            },
            new(ScrollWheel, "scroll wheel notches this frame: away from the player positive")
            {
                Mouse = MouseMotion.Wheel, Relative = true,
            },
        ],
        Buttons =
        [
            new("Fire1", "shoot") { MouseButtons = [MouseButton.Left], PadTriggers = [GamepadAxis.RightTrigger] },
            new("Aim", "aim down the sights") { MouseButtons = [MouseButton.Right], PadTriggers = [GamepadAxis.LeftTrigger] },
            new("Fire2", "shoot and aim at once") { Keys = [Key.F] },
            new("Reload", "reload") { Keys = [Key.R], PadButtons = [GamepadButton.West] },
            new("ThrowGrenade", "throw a grenade") { Keys = [Key.G], PadButtons = [GamepadButton.RightBumper] },
            new("Melee", "melee attack") { Keys = [Key.V], PadButtons = [GamepadButton.North, GamepadButton.LeftBumper] },
            new("Jump", "jump") { Keys = [Key.Space], PadButtons = [GamepadButton.South] },
            new("Crouch", "crouch or stand") { Keys = [Key.C], PadButtons = [GamepadButton.East] },
            new("Weapon1", "first weapon") { Keys = [Key.D1], PadButtons = [GamepadButton.DpadLeft] },
            new("Weapon2", "second weapon") { Keys = [Key.D2], PadButtons = [GamepadButton.DpadUp] },
            new("Weapon3", "third weapon") { Keys = [Key.D3], PadButtons = [GamepadButton.DpadRight] },
        ],
    };
}
