using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>An on/off switch; a click flips it. <see cref="Graphic"/> (a check mark) is enabled exactly while on.</summary>
public sealed class UiToggle : UiSelectable
{
    private bool isOn;
    private UiGraphic? graphic;

    /// <summary>Handlers run with the new state when it flips.</summary>
    public UiValueEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, enabled exactly while the toggle is on.</summary>
    public UiGraphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            if (value is not null) value.Enabled = isOn;
        }
    }

    /// <summary>The switch's state; a change shows or hides the graphic and notifies.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state and the check mark without calling the handlers, for restoring a saved value.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        if (graphic is not null) graphic.Enabled = value;
    }

    /// <summary>A click flips the switch.</summary>
    protected internal override void OnPointerClick(Vector2 position) => IsOn = !IsOn;

    /// <summary>Enter or Space while selected flips the switch.</summary>
    protected internal override void OnSubmitKey() => IsOn = !IsOn;
}
