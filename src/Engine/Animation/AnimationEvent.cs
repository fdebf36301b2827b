namespace MissionShooter.Engine;

/// <summary>
/// A call by name at a moment of a clip: every component of the animated object with a method of
/// that name (taking nothing or the one argument) receives it, once each time playback passes the moment.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName)
    {
        if (string.IsNullOrEmpty(functionName)) throw new ArgumentException("An event needs a method name.", nameof(functionName));
        Time = time;
        FunctionName = functionName;
    }

    public float Time { get; }

    public string FunctionName { get; }

    public EventArgumentKind ArgumentKind { get; init; }

    public string StringParameter { get; init; } = string.Empty;

    public float FloatParameter { get; init; }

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
