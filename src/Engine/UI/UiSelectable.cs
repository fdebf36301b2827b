using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>
/// A widget the pointer and keyboard act on. The event system calls the pointer methods: down on a
/// press over it, drag every frame while that press is held, up on release, click when the release
/// is over it too. Only the selected selectable receives <see cref="OnKeyboard"/> and the
/// navigation commands (move, submit, cancel); a command it does not take is the event system's
/// (the focus moves, or the screen goes back). A selectable catches the pointer over its whole
/// rectangle and for every graphic below it in the hierarchy.
/// </summary>
public abstract class UiSelectable : UiElement
{
    private UiGraphic? targetGraphic;
    private SelectableState shownState;
    private Color fadeFrom = Color.White;
    private Color lastTint = Color.White;
    private float fadeStart = float.NegativeInfinity;

    /// <summary>Whether the widget reacts; a non-interactable one shows the disabled tint and still stops the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Arrow keys, Tab and the gamepad can move the focus onto it.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>Frame in which the event system last listed it as a navigation candidate.</summary>
    internal int NavigationStamp = -1;

    /// <summary>Tints of the target graphic per state.</summary>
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

    /// <summary>True while the pointer is over the widget's rectangle.</summary>
    public bool IsPointerInside { get; internal set; }

    /// <summary>True while a press that began on this widget is held.</summary>
    public bool IsPointerDown { get; internal set; }

    /// <summary>True while the event system has this widget selected.</summary>
    public bool IsSelected => ReferenceEquals(Registry.EventSystem?.CurrentSelected, this);

    /// <summary>Interactable and reached by the current frame's layout of an enabled canvas.</summary>
    public bool IsInteractableNow => Interactable && IsOnScreen;

    /// <summary>The state the tint shows: disabled, pressed, highlighted, selected or normal, in that precedence.</summary>
    public SelectableState State =>
        !Interactable ? SelectableState.Disabled
        : IsPointerDown && IsPointerInside ? SelectableState.Pressed
        : IsPointerInside ? SelectableState.Highlighted
        : IsSelected ? SelectableState.Selected
        : SelectableState.Normal;

    internal override bool BlocksPointer => true;

    /// <summary>Takes the first graphic of the object as the target when none was set.</summary>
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

    /// <summary>The pointer came over the widget.</summary>
    protected internal virtual void OnPointerEnter()
    {
    }

    /// <summary>The pointer left the widget.</summary>
    protected internal virtual void OnPointerExit()
    {
    }

    /// <summary>A press began over the widget.</summary>
    protected internal virtual void OnPointerDown(Vector2 position)
    {
    }

    /// <summary>Each frame while the press that began on the widget is held, with the pointer position.</summary>
    protected internal virtual void OnDrag(Vector2 position)
    {
    }

    /// <summary>The press that began on the widget was released, wherever the pointer is.</summary>
    protected internal virtual void OnPointerUp(Vector2 position)
    {
    }

    /// <summary>The press that began on the widget was released over it.</summary>
    protected internal virtual void OnPointerClick(Vector2 position)
    {
    }

    /// <summary>The widget became the selected one.</summary>
    protected internal virtual void OnSelect()
    {
    }

    /// <summary>The widget stopped being the selected one.</summary>
    protected internal virtual void OnDeselect()
    {
    }

    /// <summary>Runs each frame while selected and interactable, before the navigation commands (typing, for one).</summary>
    protected internal virtual void OnKeyboard(IInputDevice device)
    {
    }

    /// <summary>Enter, Space or the pad's South button while selected: acts as a click would.</summary>
    protected internal virtual void OnSubmitKey()
    {
    }

    /// <summary>A navigation step while selected; true when the widget used it (a slider changing its value), false to move the focus.</summary>
    protected internal virtual bool OnMove(MoveDirection direction) => false;

    /// <summary>Escape or the pad's back while selected; true when the widget used it (closing its list), false to let the screen go back.</summary>
    protected internal virtual bool OnCancel() => false;

    /// <summary>While true the arrow keys and Space are text, not navigation.</summary>
    internal virtual bool CapturesTyping => false;

    /// <summary>An open pop-up owned by this selectable catches the pointer above every canvas.</summary>
    internal virtual bool PopupContains(Vector2 position) => false;

    internal virtual void ClosePopup()
    {
    }
}
