namespace MissionShooter.Engine.UI;

/// <summary>Gives the keyboard to <see cref="Target"/> whenever this object is shown (a dialog's text field, so typing starts at once).</summary>
public sealed class UiFocusOnEnable : Component
{
    /// <summary>The widget selected when this object becomes active.</summary>
    public UiSelectable? Target { get; set; }

    /// <summary>Selects <see cref="Target"/> so the keyboard goes to it.</summary>
    protected internal override void OnEnable()
    {
        if (Target is { IsDestroyed: false } target) EventSystem.Get(World)?.SetSelectedGameObject(target.GameObject);
    }
}
