using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests.Core;

public class MessageTests
{
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Got = new();
        private void Damage(float amount) => Got.Add($"Damage({amount})");
        public void Ping() => Got.Add("Ping");
        public void damage(float amount) => Got.Add($"damage({amount})");
    }

    private sealed class SecondReceiver : Behaviour
    {
        public readonly List<string> Got = new();
        private void Damage() => Got.Add("Damage()");
    }

    private static (GameObject Root, GameObject Mid, GameObject Leaf) Chain(TestWorld t)
    {
        using (t.World.Build())
        {
            var root = new GameObject(t.World, "root");
            var mid = new GameObject(t.World, "mid");
            var leaf = new GameObject(t.World, "leaf");
            mid.Transform.SetParent(root.Transform);
            leaf.Transform.SetParent(mid.Transform);
            foreach (var go in new[] { root, mid, leaf }) go.AddComponent<Receiver>();
            leaf.AddComponent<SecondReceiver>();
            return (root, mid, leaf);
        }
    }

    private static List<string> Got(GameObject go) => go.GetComponent<Receiver>()!.Got;

    [Fact]
    public void UpwardReachesObjectAndAncestorsWithExactName()
    {
        using var t = new TestWorld();
        var (root, mid, leaf) = Chain(t);
        leaf.SendMessageUpwards("Damage", 25f, SendMessageOptions.DontRequireReceiver);
        Assert.Equal(new[] { "Damage(25)" }, Got(leaf));
        Assert.Equal(new[] { "Damage()" }, leaf.GetComponent<SecondReceiver>()!.Got);
        Assert.Equal(new[] { "Damage(25)" }, Got(mid));
        Assert.Equal(new[] { "Damage(25)" }, Got(root));
    }

    [Fact]
    public void BroadcastReachesActiveDescendantsOnly()
    {
        using var t = new TestWorld();
        var (root, mid, leaf) = Chain(t);
        leaf.SetActive(false);
        root.BroadcastMessage("Ping");
        Assert.Equal(new[] { "Ping" }, Got(root));
        Assert.Equal(new[] { "Ping" }, Got(mid));
        Assert.Empty(Got(leaf));
    }

    [Fact]
    public void ArgumentMustBeAcceptedByTheParameter()
    {
        using var t = new TestWorld();
        var (root, _, _) = Chain(t);
        // An int is not a float: the one-parameter receiver does not answer it.
        root.SendMessage("Damage", 100, SendMessageOptions.DontRequireReceiver);
        Assert.Empty(Got(root));
        root.SendMessage("Damage", (object)12.5f);
        Assert.Equal(new[] { "Damage(12.5)" }, Got(root));
    }

    [Fact]
    public void RequiredReceiverLogsAnErrorWhenNobodyAnswers()
    {
        using var t = new TestWorld();
        var (root, _, _) = Chain(t);
        root.SendMessage("DAMAGE", 1f, SendMessageOptions.DontRequireReceiver);
        Assert.Equal(0, t.Log.Count(LogLevel.Error));
        root.SendMessage("DAMAGE", 1f);
        Assert.Equal(1, t.Log.Count(LogLevel.Error));
        root.SendMessage("Ping");
        Assert.Equal(1, t.Log.Count(LogLevel.Error));
    }
}
