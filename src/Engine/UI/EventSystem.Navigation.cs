using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>
/// Keyboard and gamepad navigation. Arrows, the d-pad and the left stick move the focus to the
/// nearest widget in that direction, Tab and Shift+Tab through the widgets in hierarchy order
/// (bottom canvas first), Enter/Space/South act on the focused widget as a click does, and
/// Escape/East/Back go back by clicking the top-most cancel button. Only widgets the pointer
/// could click are candidates: interactable, laid out this frame, and the top-most hit at their
/// centre, so whatever covers a panel (a dialog, the loading overlay) keeps the focus off it.
/// Navigation is off while the cursor is locked (during play the keys belong to the game) and
/// while an owner suspends it.
/// </summary>
public sealed partial class EventSystem
{
    /// <summary>Weight of the sideways gap between two widgets against the distance ahead.</summary>
    private const float SidewaysWeight = 2f;

    /// <summary>How far off to the side a widget may lie, as a multiple of how far ahead, and still count as lying that way.</summary>
    private const float ConeWidth = 2f;

    /// <summary>Weight of the sideways offset of the centres, which breaks ties between equal gaps.</summary>
    private const float CentreWeight = 0.25f;

    private readonly NavigationReader navigation = new();
    private readonly List<UiSelectable> candidates = new(64);
    private readonly List<object> navigationHolds = new();
    private int candidatesFrame = -1;

    /// <summary>Some owner holds the navigation keys (a listener waiting for a key to bind); the pointer still works.</summary>
    public bool IsNavigationSuspended => navigationHolds.Count > 0;

    /// <summary>Takes arrows, Tab, Enter, Escape and the pad's buttons away from navigation for <paramref name="owner"/>; holding twice is one hold.</summary>
    public void SuspendNavigation(object owner)
    {
        if (!navigationHolds.Contains(owner)) navigationHolds.Add(owner);
    }

    /// <summary>Ends the hold of <paramref name="owner"/>; keys held through it act only once pressed again.</summary>
    public void ResumeNavigation(object owner) => navigationHolds.Remove(owner);

    /// <summary>The focus highlight shows: the keyboard or gamepad drove the interface since the last pointer press.</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>Colour of the focus highlight.</summary>
    public Color FocusColor { get; set; } = new(1f, 0.84f, 0.2f);

    /// <summary>Line width of the focus highlight, in reference units; it sits this far outside the widget too.</summary>
    public float FocusThickness { get; set; } = 3f;

    /// <summary>The widget to draw the focus highlight around this frame, if any.</summary>
    public UiSelectable? FocusShown => FocusVisible && CurrentSelected is { IsOnScreen: true } s ? s : null;

    private bool NavigationActive => World.Display.CursorLock != CursorLockMode.Locked;

    private void Navigate(UiRegistry ui, IInputDevice device, bool pointerPressed)
    {
        if (pointerPressed) FocusVisible = false;
        if (!NavigationActive || IsNavigationSuspended)
        {
            // The game has the keys: the highlight comes back with the next navigation key.
            if (!NavigationActive) FocusVisible = false;
            navigation.Reset(device);
            return;
        }
        var current = CurrentSelected;
        var command = navigation.Read(device, Time.RealTime, current is { CapturesTyping: true });
        if (current is not null && !Reachable(ui, current)) current = null;
        // Once the keyboard drives the focus, a panel that replaced the focused widget hands it to its first one.
        if (FocusVisible && current is null)
        {
            current = FirstCandidate(ui, 1);
            if (current is not null) SetSelectedGameObject(current.GameObject);
        }
        if (!command.Any) return;
        FocusVisible = true;

        if (command.Cancel)
        {
            if (command.CancelByEscape && World.Input.IsKeyConsumed(KeyCodes.Escape)) return;
            if ((current is not null && current.OnCancel()) || ClickCancelButton(ui))
                if (command.CancelByEscape) World.Input.ConsumeKey(KeyCodes.Escape);
            return;
        }
        if (current is null)
        {
            // The first press only shows where the focus is.
            var first = FirstCandidate(ui, command.Step < 0 ? -1 : 1);
            if (first is not null) SetSelectedGameObject(first.GameObject);
            return;
        }
        if (command.Submit)
        {
            current.OnSubmitKey();
            World.Input.ConsumeKey(KeyCodes.Enter);
            return;
        }
        if (command.Step != 0)
        {
            var list = Candidates(ui);
            if (list.Count == 0) return;
            var at = list.IndexOf(current);
            var next = at < 0 ? (command.Step > 0 ? 0 : list.Count - 1) : ((at + command.Step) % list.Count + list.Count) % list.Count;
            SetSelectedGameObject(list[next].GameObject);
            return;
        }
        if (command.Move is { } direction && !current.OnMove(direction))
        {
            var neighbour = Neighbour(ui, current, direction);
            if (neighbour is not null) SetSelectedGameObject(neighbour.GameObject);
        }
    }

    /// <summary>The widgets navigation can reach this frame, in Tab order.</summary>
    private List<UiSelectable> Candidates(UiRegistry ui)
    {
        var frame = Time.FrameCount;
        if (candidatesFrame == frame) return candidates;
        candidatesFrame = frame;
        candidates.Clear();
        var canvases = ui.Ordered;
        for (var c = 0; c < canvases.Count; c++)
        {
            var hits = canvases[c].Hits;
            for (var i = 0; i < hits.Count; i++)
            {
                var s = hits[i].Handler;
                if (s is null || s.NavigationStamp == frame) continue;
                s.NavigationStamp = frame;
                if (s.Navigable && Reachable(ui, s)) candidates.Add(s);
            }
        }
        return candidates;
    }

    private UiSelectable? FirstCandidate(UiRegistry ui, int step)
    {
        var list = Candidates(ui);
        return list.Count == 0 ? null : step < 0 ? list[^1] : list[0];
    }

    /// <summary>A click at the widget's centre would reach it.</summary>
    private static bool Reachable(UiRegistry ui, UiSelectable s)
    {
        if (!s.IsInteractableNow) return false;
        var r = s.Rect;
        if (r.Width <= 0f || r.Height <= 0f) return false;
        return HitTest(ui, r.Center, out var target) && ReferenceEquals(target, s);
    }

    /// <summary>The candidate ahead in <paramref name="direction"/> with the smallest distance, counting sideways gaps double; none when nothing lies that way.</summary>
    private UiSelectable? Neighbour(UiRegistry ui, UiSelectable from, MoveDirection direction)
    {
        var list = Candidates(ui);
        var a = from.Rect;
        var horizontal = direction is MoveDirection.Left or MoveDirection.Right;
        var sign = direction is MoveDirection.Right or MoveDirection.Down ? 1f : -1f;
        UiSelectable? best = null;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (ReferenceEquals(s, from)) continue;
            var b = s.Rect;
            var delta = b.Center - a.Center;
            var ahead = sign * (horizontal ? delta.X : delta.Y);
            if (ahead < 1f) continue;
            var gap = horizontal ? Gap(a.Y, a.Bottom, b.Y, b.Bottom) : Gap(a.X, a.Right, b.X, b.Right);
            // More than twice as far off to the side as ahead is another direction: the focus stays rather than jump across the screen.
            if (gap > ConeWidth * ahead) continue;
            var offset = MathF.Abs(horizontal ? delta.Y : delta.X);
            var score = ahead + SidewaysWeight * gap + CentreWeight * offset;
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    /// <summary>Distance between two intervals, 0 when they overlap.</summary>
    private static float Gap(float start, float end, float otherStart, float otherEnd) =>
        MathF.Max(0f, MathF.Max(otherStart - end, start - otherEnd));

    /// <summary>Clicks the top-most reachable cancel button, selecting it first as a pointer press would.</summary>
    private bool ClickCancelButton(UiRegistry ui)
    {
        var canvases = ui.Ordered;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var hits = canvases[c].Hits;
            for (var i = hits.Count - 1; i >= 0; i--)
            {
                if (hits[i].Handler is not UiButton { IsCancelButton: true } button || !Reachable(ui, button)) continue;
                SetSelectedGameObject(button.GameObject);
                button.Click();
                return true;
            }
        }
        return false;
    }

    /// <summary>The focus highlight around <paramref name="rect"/>, over the canvas's widgets.</summary>
    internal void DrawFocus(in UiDrawContext context, in ScreenRect rect)
    {
        var width = FocusThickness * context.Scale;
        var at = rect.Position - new Vector2(2f * width);
        var size = rect.Size + new Vector2(4f * width);
        context.Screen.RectOutline(context.OverlayLayer, at, size, FocusColor, width);
    }
}
