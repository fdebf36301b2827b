using System.Numerics;

namespace MissionShooter.Engine.UI;

/// <summary>
/// Routes the pointer, keyboard and gamepad to the widgets of the enabled canvases, one per world. It runs as
/// an input provider, right after the devices are read and before any Update, so every Update of
/// the frame sees this frame's <see cref="IsPointerOverUi"/> and the effects of this frame's clicks.
/// Hit-testing goes from the top-most canvas and widget down; the first element that stops the
/// pointer wins, and reacts only when its selectable is interactable.
/// </summary>
public sealed partial class EventSystem : Component, IInputProvider
{
    private readonly PointerReader reader = new();
    private UiRegistry? registry;
    private IInputDevice? device;
    private UiSelectable? hovered;
    private UiSelectable? pressed;
    private UiSelectable? selected;
    private GameObject? selectedObject;
    private bool inert;
    private bool providing;

    /// <summary>The object of the widget last pressed (or set), or null after a press on nothing.</summary>
    public GameObject? CurrentSelectedGameObject => selectedObject is { IsDestroyed: false } ? selectedObject : null;

    /// <summary>The selectable last pressed or set, which gets the keyboard; null when none.</summary>
    public UiSelectable? CurrentSelected => selected is { IsDestroyed: false } ? selected : null;

    /// <summary>The pointer is over an element that stops it, or an open pop-up blocks the screen.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>Where the pointer is this frame, in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>A text field has the keyboard; the game should not read typing keys as commands.</summary>
    public bool IsEditingText => CurrentSelected is UiInputField { IsFocused: true };

    private UiRegistry Registry => registry ??= UiRegistry.Of(World);

    /// <summary>The event system of <paramref name="world"/>, if one is awake.</summary>
    public static EventSystem? Get(World world) => UiRegistry.Of(world).EventSystem;

    /// <summary>Becomes the world's event system; a second one logs a warning and stays idle.</summary>
    protected internal override void Awake()
    {
        if (Registry.EventSystem is { IsDestroyed: false } other && !ReferenceEquals(other, this))
        {
            inert = true;
            Log.Warning($"'{GameObject.Name}': the world already has an event system on '{other.GameObject.Name}'; this one stays idle.");
            return;
        }
        Registry.EventSystem = this;
    }

    /// <summary>Starts routing input to the widgets.</summary>
    protected internal override void OnEnable()
    {
        if (inert || providing) return;
        World.Input.AddProvider(this);
        providing = true;
    }

    /// <summary>Stops routing input and lets go of any hover and press.</summary>
    protected internal override void OnDisable()
    {
        if (providing) World.Input.RemoveProvider(this);
        providing = false;
        SetHovered(null);
        ReleasePress();
    }

    /// <summary>Frees the world's place for another event system.</summary>
    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(Registry.EventSystem, this)) Registry.EventSystem = null;
    }

    void IInputProvider.Poll(InputState state, World world) => Process();

    /// <summary>Selects an object (its first selectable reacts to the keyboard), deselecting the previous one.</summary>
    public void SetSelectedGameObject(GameObject? go)
    {
        if (ReferenceEquals(go, selectedObject)) return;
        var previous = CurrentSelected;
        selectedObject = go;
        selected = go?.GetComponent<UiSelectable>();
        previous?.OnDeselect();
        selected?.OnSelect();
    }

    private void Process()
    {
        device ??= World.GetService<IInputDevice>();
        var ui = Registry;
        ui.LayoutAll();
        // Under a full-screen overlay that holds the input block (an advertisement), the widgets get no pointer or keys.
        if (device is null || World.Input.IsBlocked)
        {
            IsPointerOverUi = false;
            SetHovered(null);
            ReleasePress();
            navigation.Reset(device);
            return;
        }
        if (selectedObject is { IsDestroyed: true }) SetSelectedGameObject(null);
        if (pressed is not null && !pressed.IsInteractableNow) ReleasePress();

        var pointer = reader.Read(device, World.Display.CursorLock == CursorLockMode.Locked);
        PointerPosition = pointer.Position;
        UiSelectable? target = null;
        var over = pointer.Present && HitTest(ui, pointer.Position, out target);
        if (target is not null && !target.IsInteractableNow) target = null;
        IsPointerOverUi = over;
        SetHovered(target);

        if (pointer.Pressed) Press(ui, target, pointer.Position);
        else if (pointer.Down && pressed is not null) pressed.OnDrag(pointer.Position);
        if (pointer.Released && pressed is not null)
        {
            var p = pressed;
            ReleasePress();
            p.OnPointerUp(pointer.Position);
            if (ReferenceEquals(target, p) && p.IsInteractableNow) p.OnPointerClick(pointer.Position);
        }
        if (pointer.Leaving) SetHovered(null);

        var keyboardTarget = CurrentSelected;
        if (keyboardTarget is not null && keyboardTarget.IsInteractableNow) keyboardTarget.OnKeyboard(device);
        Navigate(ui, device, pointer.Pressed);
    }

    private void Press(UiRegistry ui, UiSelectable? target, Vector2 position)
    {
        var popup = ui.Popup;
        if (popup is not null && !ReferenceEquals(popup, target))
        {
            // A press outside an open pop-up only closes it.
            popup.ClosePopup();
            return;
        }
        ReleasePress();
        pressed = target;
        SetSelectedGameObject(target?.GameObject);
        if (target is null) return;
        target.IsPointerDown = true;
        target.OnPointerDown(position);
    }

    private static bool HitTest(UiRegistry ui, Vector2 position, out UiSelectable? target)
    {
        target = null;
        var popup = ui.Popup;
        if (popup is not null)
        {
            if (popup.IsInteractableNow)
            {
                if (popup.PopupContains(position) || popup.Rect.Contains(position)) target = popup;
                return true;
            }
            popup.ClosePopup();
        }
        var canvases = ui.Ordered;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var hits = canvases[c].Hits;
            for (var i = hits.Count - 1; i >= 0; i--)
            {
                if (!hits[i].Element.Rect.Contains(position)) continue;
                target = hits[i].Handler;
                return true;
            }
        }
        return false;
    }

    private void SetHovered(UiSelectable? target)
    {
        if (ReferenceEquals(target, hovered)) return;
        var previous = hovered;
        hovered = target;
        if (previous is not null)
        {
            previous.IsPointerInside = false;
            if (!previous.IsDestroyed) previous.OnPointerExit();
        }
        if (target is null) return;
        target.IsPointerInside = true;
        target.OnPointerEnter();
    }

    private void ReleasePress()
    {
        if (pressed is null) return;
        pressed.IsPointerDown = false;
        pressed = null;
    }
}
