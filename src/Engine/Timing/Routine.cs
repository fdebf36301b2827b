using System.Collections;

namespace MissionShooter.Engine;

/// <summary>A running routine: an iterator advanced by the engine once per frame until it ends or is stopped.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Root = body;
    }

    /// <summary>The component that started the routine; it stops with it.</summary>
    public Component Owner { get; }

    /// <summary>True once the routine ended or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal IEnumerator Root { get; }

    internal Stack<IEnumerator>? Nested;

    internal WaitKind Wait;
    internal double WaitUntilTime;
    internal int WaitFrame;
    internal Routine? WaitingFor;
    internal Func<bool>? WaitCondition;

    internal enum WaitKind { NextFrame, GameTime, RealTime, Routine, Condition }
}
