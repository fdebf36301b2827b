namespace MissionShooter.Engine.UI;

/// <summary>Tints a selectable multiplies its target graphic's colour by, per state, and how long a change fades (real seconds).</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled, float FadeDuration)
{
    /// <summary>Real seconds a tint change takes unless a block says otherwise.</summary>
    public const float DefaultFadeDuration = 0.1f;

    /// <summary>Untinted when idle, a touch darker when hovered or selected, darker still when pressed, half transparent when disabled.</summary>
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f),
        DefaultFadeDuration);

    /// <summary>The tint for <paramref name="state"/>.</summary>
    public Color For(SelectableState state) => state switch
    {
        SelectableState.Highlighted => Highlighted,
        SelectableState.Pressed => Pressed,
        SelectableState.Selected => Selected,
        SelectableState.Disabled => Disabled,
        _ => Normal,
    };
}
