using MissionShooter.Engine.Store;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Settings;

/// <summary>
/// The player's bindings: every change goes to the input package at once and to the store for the
/// next start. An assignment takes the control away from the action that had it.
/// </summary>
public sealed class ControlBindings
{
    private readonly TouchInput input;
    private readonly SaveStore store;

    /// <summary>
    /// Bindings that change <paramref name="input"/> at once and persist in <paramref name="store"/>.
    /// </summary>
    public ControlBindings(TouchInput input, SaveStore store)
    {
        this.input = input;
        this.store = store;
    }

    /// <summary>The bindings in use.</summary>
    public InputBindings Current => input.Bindings;

    /// <summary>Raised after the bindings changed.</summary>
    public event Action? Changed;

    /// <summary>Binds <paramref name="source"/> to the action; returns the action it was taken from, if any. False when the action cannot take it.</summary>
    public bool Assign(BindingTarget target, InputSource source, out BindingTarget? displaced)
    {
        displaced = null;
        if (!BindingEditor.Accepts(target, source.Column, source)) return false;
        Set(BindingEditor.Assign(input.Bindings, target, source, out displaced));
        return true;
    }

    /// <summary>Back to the package's defaults, stored as such.</summary>
    public void ResetToDefaults() => Set(InputBindings.CreateDefault());

    private void Set(InputBindings bindings)
    {
        input.ApplyBindings(bindings);
        StoredBindings.Save(store, bindings);
        Changed?.Invoke();
    }
}
