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

    public UiValueEvent<float> OnValueChanged { get; } = new();

    public UiRect? FillRect { get; set; }

    public UiRect? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Value = this.value; }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Value = this.value; }
    }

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

    protected internal override void OnPointerDown(Vector2 position) => SetFromPointer(position);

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
