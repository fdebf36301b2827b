using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>Runs <see cref="OnClick"/> on a click (press and release over it) or Enter/Space while selected.</summary>
public sealed class UiButton : UiSelectable
{
    public UiEvent OnClick { get; } = new();

    /// <summary>Clicks from code (bots, shortcuts); does nothing while not interactable.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    protected internal override void OnPointerClick(Vector2 position) => Click();

    protected override void OnSubmitKey() => Click();
}
