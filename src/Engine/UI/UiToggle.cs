using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>An on/off switch; a click flips it. <see cref="Graphic"/> (a check mark) is enabled exactly while on.</summary>
public sealed class UiToggle : UiSelectable
{
    private bool isOn;
    private UiGraphic? graphic;

    public UiValueEvent<bool> OnValueChanged { get; } = new();

    public UiGraphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            if (value is not null) value.Enabled = isOn;
        }
    }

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

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        if (graphic is not null) graphic.Enabled = value;
    }

    protected internal override void OnPointerClick(Vector2 position) => IsOn = !IsOn;

    protected internal override void OnSubmitKey() => IsOn = !IsOn;
}
