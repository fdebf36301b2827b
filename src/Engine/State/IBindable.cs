namespace MissionShooter.Engine;

/// <summary>
/// A read-only view of a published value: what a view is given to show. <see cref="Changed"/> is raised
/// after every change of <see cref="Value"/>, never for a write of an equal value.
/// </summary>
public interface IBindable<T>
{
    /// <summary>The value now.</summary>
    T Value { get; }

    /// <summary>Raised with the new value after the value changed; register once, when the view is built.</summary>
    event Action<T>? Changed;

    /// <summary>Registers <paramref name="handler"/> for every change and calls it once at once with the current value.</summary>
    void Bind(Action<T> handler);
}
