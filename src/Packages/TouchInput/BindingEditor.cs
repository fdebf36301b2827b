using MissionShooter.Engine;

namespace MissionShooter.Packages.TouchInput;

/// <summary>
/// Reading and changing who holds which control. Each action has one keyboard-and-mouse list and one
/// gamepad list; axis directions take keys only (the sticks stay on the move and look axes). A
/// control belongs to one action at a time: assigning it takes it away from whichever action had it,
/// and an action left with nothing in that column takes over the controls the assigned action had
/// (the two swap), so no action is lost by a rebinding.
/// </summary>
public static class BindingEditor
{
    /// <summary>Every bindable action of <paramref name="bindings"/>: each axis with keys as two directions, then each button.</summary>
    public static IReadOnlyList<BindingTarget> Targets(InputBindings bindings)
    {
        var list = new List<BindingTarget>();
        foreach (var a in bindings.Axes)
        {
            if (a.Relative) continue;
            list.Add(new BindingTarget(a.Name, 1));
            list.Add(new BindingTarget(a.Name, -1));
        }
        foreach (var b in bindings.Buttons) list.Add(new BindingTarget(b.Name));
        return list;
    }

    /// <summary>Keys no action may take: Esc pauses and F11 switches full screen. Start and Back on the pad likewise.</summary>
    public static bool IsReserved(InputSource source) =>
        source == InputSource.Of(Key.Escape) || source == InputSource.Of(Key.F11)
        || source == InputSource.Of(GamepadButton.Start) || source == InputSource.Of(GamepadButton.Back);

    /// <summary>Whether the action's column can hold this control at all.</summary>
    public static bool Accepts(BindingTarget target, BindingColumn column, InputSource source)
    {
        if (source.Column != column || IsReserved(source)) return false;
        return !target.IsAxis || source.Kind == InputSourceKind.Key;
    }

    /// <summary>The controls of one action's column, in binding order.</summary>
    public static IReadOnlyList<InputSource> SourcesOf(InputBindings bindings, BindingTarget target, BindingColumn column)
    {
        var list = new List<InputSource>();
        if (target.IsAxis)
        {
            if (column == BindingColumn.KeyboardMouse && bindings.FindAxis(target.Name) is { } axis)
                foreach (var k in target.Sign > 0 ? axis.PositiveKeys : axis.NegativeKeys) list.Add(InputSource.Of(k));
            return list;
        }
        if (bindings.FindButton(target.Name) is not { } b) return list;
        if (column == BindingColumn.KeyboardMouse)
        {
            foreach (var k in b.Keys) list.Add(InputSource.Of(k));
            foreach (var m in b.MouseButtons) list.Add(InputSource.Of(m));
            foreach (var w in b.WheelDirections) list.Add(InputSource.Of(w));
        }
        else
        {
            foreach (var p in b.PadButtons) list.Add(InputSource.Of(p));
            foreach (var t in b.PadTriggers) list.Add(InputSource.OfTrigger(t));
        }
        return list;
    }

    /// <summary>The action whose column holds <paramref name="source"/>, or null.</summary>
    public static BindingTarget? HolderOf(InputBindings bindings, InputSource source)
    {
        foreach (var t in Targets(bindings))
            if (SourcesOf(bindings, t, source.Column).Contains(source)) return t;
        return null;
    }

    /// <summary>
    /// Makes <paramref name="source"/> the only control of the action's column, and removes it from
    /// the action that held it before, reported in <paramref name="displaced"/> (null when none did);
    /// that action gets the assigned action's former controls when it has none left.
    /// Returns the bindings unchanged when the column cannot take the control.
    /// </summary>
    public static InputBindings Assign(InputBindings bindings, BindingTarget target, InputSource source, out BindingTarget? displaced)
    {
        displaced = null;
        if (!Accepts(target, source.Column, source)) return bindings;
        var holder = HolderOf(bindings, source);
        if (holder is { } h && h != target)
        {
            var rest = SourcesOf(bindings, h, source.Column).Where(s => s != source).ToList();
            if (rest.Count == 0)
                rest.AddRange(SourcesOf(bindings, target, source.Column).Where(s => s != source && Accepts(h, source.Column, s)));
            bindings = WithSources(bindings, h, source.Column, rest);
            displaced = h;
        }
        return WithSources(bindings, target, source.Column, [source]);
    }

    /// <summary>Replaces one action's column with <paramref name="sources"/> (controls the column cannot hold are left out).</summary>
    public static InputBindings WithSources(InputBindings bindings, BindingTarget target, BindingColumn column, IReadOnlyList<InputSource> sources)
    {
        if (target.IsAxis)
        {
            if (column != BindingColumn.KeyboardMouse) return bindings;
            var keys = KeysOf(sources);
            var axes = (AxisBinding[])bindings.Axes.Clone();
            for (var i = 0; i < axes.Length; i++)
            {
                if (axes[i].Name != target.Name) continue;
                axes[i] = target.Sign > 0 ? axes[i] with { PositiveKeys = keys } : axes[i] with { NegativeKeys = keys };
            }
            return bindings with { Axes = axes };
        }

        var buttons = (ButtonBinding[])bindings.Buttons.Clone();
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i].Name != target.Name) continue;
            buttons[i] = column == BindingColumn.KeyboardMouse
                ? buttons[i] with
                {
                    Keys = KeysOf(sources),
                    MouseButtons = Pick(sources, InputSourceKind.MouseButton, c => (MouseButton)c),
                    WheelDirections = Pick(sources, InputSourceKind.Wheel, c => (WheelDirection)c),
                }
                : buttons[i] with
                {
                    PadButtons = Pick(sources, InputSourceKind.PadButton, c => (GamepadButton)c),
                    PadTriggers = Pick(sources, InputSourceKind.PadTrigger, c => (GamepadAxis)c),
                };
        }
        return bindings with { Buttons = buttons };
    }

    private static Key[] KeysOf(IReadOnlyList<InputSource> sources) => Pick(sources, InputSourceKind.Key, c => (Key)c);

    private static T[] Pick<T>(IReadOnlyList<InputSource> sources, InputSourceKind kind, Func<int, T> convert)
    {
        var list = new List<T>();
        foreach (var s in sources)
            if (s.Kind == kind && !IsReserved(s)) list.Add(convert(s.Code));
        return list.ToArray();
    }
}
