/*
 * Works sliders and toggles with a virtual mouse and checks that the value, the change event and
 * the drawn parts agree. Widgets are centred in a 1280 x 720 window, so pointer positions follow
 * from the track constants. A frame must run after creation before the pointer can hit anything.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Engine.Tests.UI;

public class SliderToggleTests
{
    // A 300 px track from x = 490 to 790 at the centre of the window.
    private const float TrackLeft = 490f, TrackWidth = 300f, TrackY = 360f;

    /// <summary>
    /// The range is 0 to 10, so 0.33 of the track gives 3.3, or 3 in whole numbers. Positions
    /// beyond either end are held at 10 or 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0.33f, 3.3f)]
    [InlineData(true, 0.33f, 3f)]
    [InlineData(false, 1.5f, 10f)]
    [InlineData(false, -0.5f, 0f)]
    public void Dragging_sets_the_value_within_the_range(bool wholeNumbers, float dragTo, float expected)
    {
        using var ui = new UiHarness();
        var slider = UiFactory.CreateSlider(ui.Root, "Volume", UiAnchor.Center, Vector2.Zero, new(TrackWidth, 20), 0f, 10f, 5f);
        slider.WholeNumbers = wholeNumbers;
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);
        ui.Frame();

        ui.Press(new(TrackLeft + TrackWidth * 0.5f, TrackY));
        // The button is still down from the first press, so this second Press only moves the
        // pointer and acts as a drag.
        ui.Press(new(TrackLeft + TrackWidth * dragTo, TrackY));
        ui.Release(new(TrackLeft + TrackWidth * dragTo, TrackY));

        Assert.Equal(expected, slider.Value, 3);
        // Dragging may report several values; the last one has to match where the slider ended.
        Assert.Equal(expected, reported[^1], 3);
    }

    [Fact]
    public void Fill_and_handle_follow_the_value()
    {
        using var ui = new UiHarness();
        var slider = UiFactory.CreateSlider(ui.Root, "Volume", UiAnchor.Center, Vector2.Zero, new(TrackWidth, 20), 0f, 10f, 2.5f);

        ui.Frame();

        // 2.5 of 10 is a quarter, so the fill is 75 px wide and the handle is centred at x = 565.
        Assert.Equal(TrackWidth * 0.25f, slider.FillRect!.Rect.Width, 3);
        Assert.Equal(TrackLeft + TrackWidth * 0.25f, slider.HandleRect!.Rect.Center.X, 3);
    }

    [Fact]
    public void Click_flips_the_toggle_and_its_check_mark()
    {
        using var ui = new UiHarness();
        var toggle = UiFactory.CreateToggle(ui.Root, "Music", "Music", UiAnchor.Center, Vector2.Zero, new(200, 40), isOn: true);
        var reported = new List<bool>();
        toggle.OnValueChanged.AddListener(reported.Add);
        ui.Frame();

        ui.Click(new(640, 360));
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Graphic!.Enabled);

        ui.Click(new(640, 360));
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic!.Enabled);
        // One report per click, and none for the initial on state.
        Assert.Equal(new[] { false, true }, reported);
    }
}
