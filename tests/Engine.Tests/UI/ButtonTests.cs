/*
 * Drives a UiButton through UiHarness with pointer, keyboard and touch input and checks when its
 * click handlers run. Setup builds the button, and its handler records the name of the object
 * selected at that moment, so the list shows both how many clicks there were and what was selected
 * during each. The tests then change one condition, such as blocked input, a disabled canvas or
 * stopped time, and send the same kind of click.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// Taken as the centre of the canvas. The 200 x 60 button there spans x 540 to 740 and y 330 to
    /// 390, well clear of Outside.
    /// </summary>
    private static readonly Vector2 Inside = new(640, 360);
    private static readonly Vector2 Outside = new(50, 50);

    /// <summary>
    /// The harness is returned undisposed and the caller owns it. A deconstructed variable cannot
    /// be declared with using, hence the extra _ui variable in the tests.
    /// </summary>
    private static (UiHarness Ui, UiButton Button, List<string?> Clicks) Setup()
    {
        var ui = new UiHarness();
        var button = UiFactory.CreateButton(ui.Root, "Play", "Play", UiAnchor.Center, Vector2.Zero, new(200, 60));
        var clicks = new List<string?>();
        button.OnClick.AddListener(() => clicks.Add(ui.Events.CurrentSelectedGameObject?.Name));
        // Runs a frame before any input. The disabled canvas test relies on it, as it expects draw
        // commands straight after Setup.
        ui.Frame();
        return (ui, button, clicks);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void Clicks_only_when_pressed_and_released_inside(bool pressInside, bool releaseInside, int expected)
    {
        var (ui, _, clicks) = Setup();
        using var _ui = ui;

        ui.Press(pressInside ? Inside : Outside);
        ui.Release(releaseInside ? Inside : Outside);
        // The extra frames would reveal a click that comes late or is repeated.
        ui.Frame(3);

        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void Blocked_input_clicks_nothing_until_released()
    {
        var (ui, _, clicks) = Setup();
        using var _ui = ui;
        var overlay = new object();

        // The same object is passed to Block and Release, so it must be kept until the block is
        // lifted.
        ui.World.Input.Block(overlay);
        ui.Click(Inside);
        Assert.Empty(clicks);

        ui.World.Input.Release(overlay);
        ui.Click(Inside);
        // Exactly one click in total: the blocked one is dropped, not held back and delivered
        // after the release.
        Assert.Single(clicks);
    }

    [Fact]
    public void Click_selects_the_button_before_its_handlers_run()
    {
        var (ui, _, clicks) = Setup();
        using var _ui = ui;

        ui.Click(Inside);

        // The entry would be null if the handler ran before the selection changed.
        Assert.Equal(new string?[] { "Play" }, clicks);
        Assert.Equal("Play", ui.Events.CurrentSelectedGameObject?.Name);
        // A click on empty space clears the selection.
        ui.Click(Outside);
        Assert.Null(ui.Events.CurrentSelectedGameObject);
    }

    [Fact]
    public void Non_interactable_button_does_not_click_but_still_covers_the_game()
    {
        var (ui, button, clicks) = Setup();
        using var _ui = ui;
        button.Interactable = false;

        ui.Click(Inside);

        Assert.Empty(clicks);
        Assert.Null(ui.Events.CurrentSelectedGameObject);
        // The button still catches the pointer, so a click on it does not count as one on the game
        // behind.
        Assert.True(ui.Events.IsPointerOverUi);
    }

    [Fact]
    public void Enter_activates_the_selected_button()
    {
        var (ui, _, clicks) = Setup();
        using var _ui = ui;
        ui.Click(Inside);

        ui.Tap(Key.Enter);
        ui.Tap(Key.Space);

        // One click comes from the pointer, which also selects the button, one from Enter and one
        // from Space.
        Assert.Equal(3, clicks.Count);
    }

    [Fact]
    public void Disabled_canvas_draws_nothing_and_takes_no_clicks()
    {
        var (ui, _, clicks) = Setup();
        using var _ui = ui;
        Assert.NotEmpty(ui.Screen.Commands);

        ui.Canvas.Enabled = false;
        ui.Click(Inside);

        Assert.Empty(ui.Screen.Commands);
        Assert.Empty(clicks);
        Assert.False(ui.Events.IsPointerOverUi);
    }

    [Fact]
    public void Top_most_canvas_takes_the_click()
    {
        var (ui, _, clicks) = Setup();
        using var _ui = ui;
        // The higher sort order puts this canvas in front, and its 400 x 200 button hides the
        // whole 200 x 60 one at the same centre.
        var overlay = UiFactory.CreateCanvas(ui.World, "Overlay", sortOrder: 5);
        var cover = UiFactory.CreateButton(overlay.Transform, "Cover", "Cover", UiAnchor.Center, Vector2.Zero, new(400, 200));
        var covered = 0;
        cover.OnClick.AddListener(() => covered++);
        ui.Frame();

        ui.Click(Inside);

        Assert.Empty(clicks);
        Assert.Equal(1, covered);
    }

    [Fact]
    public void Paused_game_still_clicks_and_fades_the_tint()
    {
        var (ui, button, clicks) = Setup();
        using var _ui = ui;
        // Scaled time now stands still, so the tint can reach its end colour within the ten frames
        // below only if the fade runs on unscaled time.
        ui.World.Time.TimeScale = 0f;

        ui.Click(Inside);
        ui.Frame(10);

        Assert.Single(clicks);
        var image = (UiImage)button.TargetGraphic!;
        // The pointer still rests on the button after the click, so the tint settles on
        // Highlighted, multiplied with the image's own colour.
        var expected = image.Color * button.Colors.Highlighted;
        Assert.Contains(ui.Screen.Commands, c => c.Kind == DrawCommandKind.Rect && c.Color == expected && c.Size == new Vector2(200, 60));
    }

    [Fact]
    public void Touch_acts_as_the_pointer()
    {
        var (ui, _, clicks) = Setup();
        using var _ui = ui;

        ui.Device.SetTouches((7, Inside));
        ui.Frame();
        // An empty set of touches lifts the finger. It needs its own frame, so that press and
        // release are seen as two separate states.
        ui.Device.SetTouches();
        ui.Frame();

        Assert.Single(clicks);
    }
}
