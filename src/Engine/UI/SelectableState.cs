namespace MissionShooter.Engine.UI;

/// <summary>What a selectable shows, and which tint of its <see cref="ColorBlock"/> it uses.</summary>
public enum SelectableState
{
    /// <summary>Idle: not hovered, pressed or selected.</summary>
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>A press that began on it is held with the pointer over it.</summary>
    Pressed,

    /// <summary>It has the keyboard.</summary>
    Selected,

    /// <summary>Not interactable.</summary>
    Disabled,
}
