namespace MissionShooter.Engine;

/// <summary>What a named message does when nothing receives it.</summary>
public enum SendMessageOptions
{
    /// <summary>A message nobody receives is logged as an error: the name is likely misspelt.</summary>
    RequireReceiver,
    /// <summary>A message nobody receives is dropped silently.</summary>
    DontRequireReceiver,
}

internal enum MessageScope { Self, Descendants, Ancestors }

/// <summary>Marks a message sent without an argument: only parameterless methods receive it.</summary>
public readonly struct NoArgument
{
    /// <summary>The one value there is, passed where a message carries nothing.</summary>
    public static readonly NoArgument Value = default;
}

/// <summary>
/// Delivers named messages: every component of each reached object that has a method of exactly
/// that name, taking nothing or one parameter that accepts the argument, is called in component
/// order. Inactive objects receive nothing.
/// </summary>
internal sealed class MessageDispatcher
{
    private readonly World world;

    public MessageDispatcher(World world) => this.world = world;

    public int Send<T>(GameObject target, string method, T argument, MessageScope scope, SendMessageOptions options)
    {
        var argType = typeof(T).IsValueType || argument is null ? typeof(T) : argument.GetType();
        var received = scope switch
        {
            MessageScope.Self => Deliver(target, method, argument, argType),
            MessageScope.Descendants => DeliverTree(target, method, argument, argType),
            _ => DeliverUp(target, method, argument, argType),
        };
        if (received == 0 && options == SendMessageOptions.RequireReceiver)
            world.Log.Error($"message '{method}' sent to '{target.Name}' has no receiver");
        return received;
    }

    /// <summary>Fills the receiver cache for a message with a <typeparamref name="T"/> argument (a value type or <see cref="NoArgument"/>) on one object, and with <paramref name="tree"/> on all below it, hidden parts included.</summary>
    public static void Prepare<T>(GameObject go, string method, bool tree) where T : struct
    {
        var list = go.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (!list[i].IsDestroyed) MessageCache<T>.Get(list[i].GetType(), method, typeof(T));
        if (!tree) return;
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) Prepare<T>(t.GetChild(i).GameObject, method, tree);
    }

    private static int Deliver<T>(GameObject go, string method, T argument, Type argType)
    {
        if (!go.ActiveInHierarchy || go.IsDestroyed) return 0;
        var list = go.ComponentList;
        var n = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed) continue;
            var handlers = MessageCache<T>.Get(c.GetType(), method, argType);
            for (var h = 0; h < handlers.Length; h++)
            {
                handlers[h](c, argument);
                n++;
            }
        }
        return n;
    }

    private static int DeliverTree<T>(GameObject go, string method, T argument, Type argType)
    {
        if (!go.ActiveInHierarchy) return 0;
        var n = Deliver(go, method, argument, argType);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) n += DeliverTree(t.GetChild(i).GameObject, method, argument, argType);
        return n;
    }

    private static int DeliverUp<T>(GameObject go, string method, T argument, Type argType)
    {
        var n = 0;
        for (var t = go.Transform; t is not null; t = t.Parent) n += Deliver(t.GameObject, method, argument, argType);
        return n;
    }
}
