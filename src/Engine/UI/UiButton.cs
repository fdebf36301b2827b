using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>Runs <see cref="OnClick"/> on a click (press and release over it) or Enter/Space while selected.</summary>
public sealed class UiButton : UiSelectable
{
    /// <summary>Handlers run, in the order added, on each click.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>
    /// The screen's way back: Escape (or the pad's East or Back) clicks it when it is the top-most
    /// cancel button the pointer could reach and the focused widget did not take the press.
    /// </summary>
    public bool IsCancelButton { get; set; }

    /// <summary>Clicks from code (bots, shortcuts); does nothing while not interactable.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    /// <summary>A click over the button clicks it.</summary>
    protected internal override void OnPointerClick(Vector2 position) => Click();

    /// <summary>Enter or Space while selected clicks it.</summary>
    protected internal override void OnSubmitKey() => Click();
}
