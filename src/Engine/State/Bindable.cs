namespace MissionShooter.Engine;

/// <summary>
/// A published value with change notification: the owner writes <see cref="Value"/>, views read it through
/// <see cref="IBindable{T}"/>. A write of a value equal to the current one (by the comparer) notifies no one,
/// so a rule may write every frame and a view only works when the value moves. Writing and notifying
/// allocate nothing; handlers run in the order they were registered, on the writer's call.
/// </summary>
public sealed class Bindable<T> : IBindable<T>
{
    private readonly IEqualityComparer<T> comparer;
    private T value;

    /// <summary>A value that starts at <paramref name="initial"/>; <paramref name="comparer"/> decides what counts as a change (default equality).</summary>
    public Bindable(T initial = default!, IEqualityComparer<T>? comparer = null)
    {
        value = initial;
        this.comparer = comparer ?? EqualityComparer<T>.Default;
    }

    /// <summary>The value now; setting a different value raises <see cref="Changed"/> before the setter returns.</summary>
    public T Value
    {
        get => value;
        set
        {
            if (comparer.Equals(this.value, value)) return;
            this.value = value;
            Changed?.Invoke(value);
        }
    }

    /// <inheritdoc />
    public event Action<T>? Changed;

    /// <inheritdoc />
    public void Bind(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        Changed += handler;
        handler(value);
    }

    /// <summary>The value, so a bindable reads as what it holds in logs and messages.</summary>
    public override string ToString() => value?.ToString() ?? "";
}
