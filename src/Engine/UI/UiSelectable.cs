using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>
/// A widget the pointer and keyboard act on. The event system calls the pointer methods: down on a
/// press over it, drag every frame while that press is held, up on release, click when the release
/// is over it too. Only the selected selectable receives <see cref="OnKeyboard"/>. A selectable
/// catches the pointer over its whole rectangle and for every graphic below it in the hierarchy.
/// </summary>
public abstract class UiSelectable : UiElement
{
    private UiGraphic? targetGraphic;
    private SelectableState shownState;
    private Color fadeFrom = Color.White;
    private Color lastTint = Color.White;
    private float fadeStart = float.NegativeInfinity;

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted by <see cref="Colors"/>; defaults to the first graphic of this object.</summary>
    public UiGraphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && ReferenceEquals(targetGraphic.TintSource, this)) targetGraphic.TintSource = null;
            targetGraphic = value;
            if (value is not null) value.TintSource = this;
        }
    }

    public bool IsPointerInside { get; internal set; }

    public bool IsPointerDown { get; internal set; }

    public bool IsSelected => ReferenceEquals(Registry.EventSystem?.CurrentSelected, this);

    /// <summary>Interactable and reached by the current frame's layout of an enabled canvas.</summary>
    public bool IsInteractableNow => Interactable && IsOnScreen;

    public SelectableState State =>
        !Interactable ? SelectableState.Disabled
        : IsPointerDown && IsPointerInside ? SelectableState.Pressed
        : IsPointerInside ? SelectableState.Highlighted
        : IsSelected ? SelectableState.Selected
        : SelectableState.Normal;

    internal override bool BlocksPointer => true;

    protected internal override void Awake() => TargetGraphic ??= GetComponent<UiGraphic>();

    /// <summary>The state tint at <paramref name="realTime"/>, fading from the previous state's.</summary>
    public Color CurrentTint(float realTime)
    {
        var state = State;
        if (state != shownState)
        {
            fadeFrom = lastTint;
            fadeStart = realTime;
            shownState = state;
        }
        var target = Colors.For(state);
        var t = Colors.FadeDuration <= 0f ? 1f : (realTime - fadeStart) / Colors.FadeDuration;
        lastTint = t >= 1f ? target : Color.Lerp(fadeFrom, target, t);
        return lastTint;
    }

    protected internal virtual void OnPointerEnter()
    {
    }

    protected internal virtual void OnPointerExit()
    {
    }

    protected internal virtual void OnPointerDown(Vector2 position)
    {
    }

    protected internal virtual void OnDrag(Vector2 position)
    {
    }

    protected internal virtual void OnPointerUp(Vector2 position)
    {
    }

    protected internal virtual void OnPointerClick(Vector2 position)
    {
    }

    protected internal virtual void OnSelect()
    {
    }

    protected internal virtual void OnDeselect()
    {
    }

    /// <summary>Runs each frame while selected and interactable; by default Enter or Space submits.</summary>
    protected internal virtual void OnKeyboard(IInputDevice device)
    {
        if (device.IsKeyPressed(Key.Enter) || device.IsKeyPressed(Key.Space)) OnSubmitKey();
    }

    protected virtual void OnSubmitKey()
    {
    }

    /// <summary>An open pop-up owned by this selectable catches the pointer above every canvas.</summary>
    internal virtual bool PopupContains(Vector2 position) => false;

    internal virtual void ClosePopup()
    {
    }
}
