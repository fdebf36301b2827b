namespace MissionShooter.Engine;

/// <summary>
/// A call by name at a moment of a clip: every component of the animated object with a method of
/// that name (taking nothing or the one argument) receives it, once each time playback passes the moment.
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>A call of <paramref name="functionName"/> at <paramref name="time"/> seconds of clip time, without an argument.</summary>
    public AnimationEvent(float time, string functionName)
    {
        if (string.IsNullOrEmpty(functionName)) throw new ArgumentException("An event needs a method name.", nameof(functionName));
        Time = time;
        FunctionName = functionName;
    }

    /// <summary>Clip time in seconds at which the call is made.</summary>
    public float Time { get; }

    /// <summary>The method called on the components of the animated object.</summary>
    public string FunctionName { get; }

    /// <summary>Which of the parameters is passed, if any.</summary>
    public EventArgumentKind ArgumentKind { get; init; }

    /// <summary>The argument when <see cref="ArgumentKind"/> is String.</summary>
    public string StringParameter { get; init; } = string.Empty;

    /// <summary>The argument when <see cref="ArgumentKind"/> is Float.</summary>
    public float FloatParameter { get; init; }

    /// <summary>The argument when <see cref="ArgumentKind"/> is Int.</summary>
    public int IntParameter { get; init; }

    internal void Send(GameObject target)
    {
        switch (ArgumentKind)
        {
            case EventArgumentKind.String:
                target.SendMessage(FunctionName, StringParameter, SendMessageOptions.DontRequireReceiver);
                break;
            case EventArgumentKind.Float:
                target.SendMessage(FunctionName, FloatParameter, SendMessageOptions.DontRequireReceiver);
                break;
            case EventArgumentKind.Int:
                target.SendMessage(FunctionName, IntParameter, SendMessageOptions.DontRequireReceiver);
                break;
            default:
                target.SendMessage(FunctionName, SendMessageOptions.DontRequireReceiver);
                break;
        }
    }
}
