using System.Reflection;
using Jitter2.Collision;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// Grows Jitter's tree stores ahead of need. The tree keeps its nodes, and its proxies, in arrays that it
/// doubles when a new proxy finds them full, so the first time more grouped hit boxes than ever before
/// rejoin the tree around flying debris (a crowd's fight, minutes in) a step would allocate the next
/// doubling. Reserving as colliders are made and join their groups (while soldiers spawn) moves that growth
/// to the spawn, to exactly the size the tree would have doubled to. The store is private to the tree; nothing about the tree's contents,
/// node numbering or order changes, only the arrays' lengths. Should the tree's layout ever differ from
/// what this expects, it does nothing and the tree grows by itself as before.
/// </summary>
internal static class TreeRoom
{
    private const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly FieldInfo? NodesField = Usable(typeof(DynamicTree).GetField("nodes", Private), true);
    private static readonly FieldInfo? FreeNodesField = Usable(typeof(DynamicTree).GetField("freeNodes", Private), false);
    private static readonly FieldInfo? ProxiesField = typeof(DynamicTree).GetField("proxies", Private);
    private static readonly FieldInfo? ProxyArrayField = ProxiesField?.FieldType.GetField("elements", Private) is { } f &&
        f.FieldType == typeof(IDynamicTreeProxy[]) ? f : null;

    /// <summary>Makes room in <paramref name="tree"/> for <paramref name="leaves"/> proxies at once; true when a store was grown.</summary>
    public static bool Reserve(DynamicTree tree, int leaves)
    {
        bool grown = false;
        // A binary tree of n leaves uses 2n - 1 nodes.
        if (NodesField?.GetValue(tree) is Array nodes && Grown(nodes, 2 * leaves) is { } moreNodes)
        {
            NodesField.SetValue(tree, moreNodes);
            (FreeNodesField?.GetValue(tree) as Stack<int>)?.EnsureCapacity(moreNodes.Length);
            grown = true;
        }

        // The tree's list of proxies doubles the same way.
        if (ProxiesField?.GetValue(tree) is { } proxies && ProxyArrayField?.GetValue(proxies) is Array list &&
            Grown(list, leaves) is { } moreProxies)
        {
            ProxyArrayField.SetValue(proxies, moreProxies);
            grown = true;
        }

        return grown;
    }

    /// <summary>A copy of <paramref name="store"/> doubled until it holds <paramref name="needed"/>, or null when it already does.</summary>
    private static Array? Grown(Array store, int needed)
    {
        if (store.Length == 0 || store.Length >= needed)
        {
            return null;
        }

        int length = store.Length;
        while (length < needed)
        {
            length *= 2;
        }

        Array grown = Array.CreateInstance(store.GetType().GetElementType()!, length);
        Array.Copy(store, grown, store.Length);
        return grown;
    }

    private static FieldInfo? Usable(FieldInfo? field, bool array) =>
        field is null ? null
        : array ? (field.FieldType.IsArray && field.FieldType.GetElementType()!.IsValueType ? field : null)
        : (field.FieldType == typeof(Stack<int>) ? field : null);
}
