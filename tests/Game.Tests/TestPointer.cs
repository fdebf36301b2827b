using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Game.Tests;

/// <summary>
/// A player's finger or mouse on the test world's screen: it goes to where a widget is drawn and
/// clicks there, and the interface's hit-testing decides what is reached. A button that is covered,
/// hidden, not interactable or wired to the wrong handler therefore fails the test that presses it.
/// </summary>
internal sealed class TestPointer
{
    /// <summary>Frames a click holds the button down, about 0.15 s.</summary>
    public const int HoldFrames = 9;

    private readonly GameWorld game;

    public TestPointer(GameWorld game) => this.game = game;

    /// <summary>The centre of a widget as it was last laid out, in window pixels.</summary>
    public static Vector2 CentreOf(GameObject widget) =>
        (widget.GetComponent<UiRect>() ?? throw new InvalidOperationException($"'{widget.Name}' is no interface element")).Rect.Center;

    /// <summary>A mouse click at the widget's drawn centre (the cursor must be free, as on the panels).</summary>
    public void Click(GameObject widget)
    {
        game.Step();
        ClickAt(CentreOf(widget));
    }

    public void ClickAt(Vector2 at)
    {
        var input = game.Input;
        input.MoveMouseTo(at);
        game.Step();
        input.SetMouseButton(MouseButton.Left, true);
        game.Step(HoldFrames);
        input.SetMouseButton(MouseButton.Left, false);
        game.Step();
    }

    /// <summary>A tap of one finger at the widget's drawn centre; touches reach the interface while the game holds the cursor.</summary>
    public void Tap(GameObject widget)
    {
        game.Step();
        var at = CentreOf(widget);
        game.Input.SetTouches((1, at));
        game.Step(HoldFrames);
        game.Input.SetTouches();
        game.Step();
    }
}
