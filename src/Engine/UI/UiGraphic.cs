namespace MissionShooter.Engine.UI;

/// <summary>A visible element with a colour; a selectable that targets it tints it by its state.</summary>
public abstract class UiGraphic : UiElement
{
    /// <summary>The base colour, multiplied by the state tint of a selectable that targets this graphic.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Catches the pointer (and so hides what lies below it from the game and from other widgets).</summary>
    public bool RaycastTarget { get; set; } = true;

    internal UiSelectable? TintSource { get; set; }

    internal override bool BlocksPointer => RaycastTarget;

    /// <summary>The colour to draw with: <see cref="Color"/> times the state tint of the selectable that targets this graphic.</summary>
    public Color DrawColor(float realTime) =>
        TintSource is { } s && ReferenceEquals(s.TargetGraphic, this) ? Color * s.CurrentTint(realTime) : Color;
}
