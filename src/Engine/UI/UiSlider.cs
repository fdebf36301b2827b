using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or dragging
/// across the slider's rectangle, or with the arrow keys (or the pad) along its axis while focused. At each layout it anchors
/// <see cref="FillRect"/> from the start up to the value and <see cref="HandleRect"/> at the value.
/// </summary>
public sealed class UiSlider : UiSelectable
{
    /// <summary>Arrow keys move a continuous slider by this fraction of its range.</summary>
    public const float KeyStepFraction = 0.1f;

    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;

    /// <summary>Handlers run with the new value when it changes.</summary>
    public UiValueEvent<float> OnValueChanged { get; } = new();

    /// <summary>The rectangle stretched from the start of the slider to the value (the filled bar).</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>The rectangle placed at the value (the knob).</summary>
    public UiRect? HandleRect { get; set; }

    /// <summary>The way the value grows across the slider.</summary>
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The value at the start of the slider.</summary>
    public float MinValue
    {
        get => minValue;
        set { minValue = value; Value = this.value; }
    }

    /// <summary>The value at the end of the slider.</summary>
    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Value = this.value; }
    }

    /// <summary>Rounds the value to whole numbers, so each arrow step moves by one.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Value = this.value; }
    }

    /// <summary>Clamped to the range (and rounded with <see cref="WholeNumbers"/>); a change notifies.</summary>
    public float Value
    {
        get => value;
        set
        {
            var v = Constrain(value);
            if (v == this.value) return;
            this.value = v;
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value (clamped) without calling the handlers, for restoring a saved value.</summary>
    public void SetValueWithoutNotify(float v) => value = Constrain(v);

    private float Constrain(float v)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

    /// <summary>Anchors the fill and the handle to the current value.</summary>
    protected internal override void OnLayout()
    {
        // Along the axis, 0 is the left or top edge.
        var n = NormalizedValue;
        var edge = Reversed ? 1f - n : n;
        var start = Reversed ? edge : 0f;
        var end = Reversed ? 1f : edge;
        if (FillRect is not null)
        {
            FillRect.AnchorMin = Horizontal ? new Vector2(start, 0f) : new Vector2(0f, start);
            FillRect.AnchorMax = Horizontal ? new Vector2(end, 1f) : new Vector2(1f, end);
        }
        if (HandleRect is not null)
        {
            HandleRect.AnchorMin = Horizontal ? new Vector2(edge, 0f) : new Vector2(0f, edge);
            HandleRect.AnchorMax = Horizontal ? new Vector2(edge, 1f) : new Vector2(1f, edge);
        }
    }

    /// <summary>A press sets the value at the pointer.</summary>
    protected internal override void OnPointerDown(Vector2 position) => SetFromPointer(position);

    /// <summary>Dragging sets the value at the pointer.</summary>
    protected internal override void OnDrag(Vector2 position) => SetFromPointer(position);

    private void SetFromPointer(Vector2 position)
    {
        var r = Rect;
        var along = Horizontal
            ? (r.Width <= 0f ? 0f : (position.X - r.X) / r.Width)
            : (r.Height <= 0f ? 0f : (position.Y - r.Y) / r.Height);
        along = Math.Clamp(along, 0f, 1f);
        NormalizedValue = Reversed ? 1f - along : along;
    }

    /// <summary>Steps along its own axis change the value (right or up is more); the other axis moves the focus.</summary>
    protected internal override bool OnMove(MoveDirection direction)
    {
        var step = wholeNumbers ? 1f : (maxValue - minValue) * KeyStepFraction;
        var more = Horizontal ? MoveDirection.Right : MoveDirection.Up;
        var less = Horizontal ? MoveDirection.Left : MoveDirection.Down;
        if (direction == more) Value = value + step;
        else if (direction == less) Value = value - step;
        else return false;
        return true;
    }
}
