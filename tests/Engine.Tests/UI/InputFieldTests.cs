/*
 * Drives a text field with a virtual mouse and keyboard and checks its text, focus, events and
 * caret. Typing reaches the field only after a click has focused it, and Enter, Escape or a click
 * elsewhere ends that focus. Only Enter raises OnSubmit.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The middle of the 1280 x 720 window, where Create centres the field.
    /// </summary>
    private static readonly Vector2 Field = new(640, 360);

    /// <summary>
    /// Runs a frame before returning so that the field is laid out and a click can hit it. A limit
    /// of 0 means no limit.
    /// </summary>
    private static UiInputField Create(UiHarness ui, int limit = 0)
    {
        var field = UiFactory.CreateInputField(ui.Root, "Name", "Name...", UiAnchor.Center, Vector2.Zero, new(300, 50));
        field.CharacterLimit = limit;
        ui.Frame();
        return field;
    }

    [Fact]
    public void Typing_edits_the_focused_field_up_to_its_limit_and_enter_submits()
    {
        using var ui = new UiHarness();
        var field = Create(ui, limit: 6);
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);

        ui.Type("ignored");
        Assert.Equal("", field.Text);

        ui.Click(Field);
        Assert.True(field.IsFocused);
        Assert.True(ui.Events.IsEditingText);
        // "hello" less one letter is "hell"; of "world" only "wo" fits within six characters,
        // which gives "hellwo".
        ui.Type("hello");
        ui.Tap(Key.Backspace);
        ui.Type("world\t");
        Assert.Equal("hellwo", field.Text);

        ui.Tap(Key.Enter);
        Assert.Equal(new[] { "hellwo" }, submitted);
        Assert.False(field.IsFocused);
        ui.Type("x");
        Assert.Equal("hellwo", field.Text);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("click elsewhere")]
    public void Focus_ends_without_submitting(string how)
    {
        using var ui = new UiHarness();
        var field = Create(ui);
        var submitted = 0;
        var ended = new List<string>();
        field.OnSubmit.AddListener(_ => submitted++);
        field.OnEndEdit.AddListener(ended.Add);
        ui.Click(Field);
        ui.Type("abc");

        if (how == "escape") ui.Tap(Key.Escape);
        else ui.Click(new(10, 10));

        Assert.False(field.IsFocused);
        Assert.Equal(0, submitted);
        // Leaving the field keeps the typed text and reports it once through OnEndEdit.
        Assert.Equal(new[] { "abc" }, ended);
    }

    [Fact]
    public void Caret_blinks_in_real_time_while_the_game_is_paused()
    {
        using var ui = new UiHarness();
        var field = Create(ui);
        ui.World.Time.TimeScale = 0f;
        ui.Click(Field);

        var shown = new List<bool>();
        var rects = new List<int>();
        for (var i = 0; i < 60; i++)
        {
            ui.Frame();
            shown.Add(field.CaretVisible);
            rects.Add(ui.Screen.Commands.Count(c => c.Kind == DrawCommandKind.Rect));
        }

        // A caret shown about half the time passes. The range also proves that both states
        // occurred, which the IndexOf lookups below rely on.
        Assert.InRange(shown.Count(v => v), 25, 35);
        // The caret is one extra rectangle, so a frame that shows it has exactly one more than a
        // frame that hides it.
        Assert.Equal(rects[shown.IndexOf(false)] + 1, rects[shown.IndexOf(true)]);
    }
}
