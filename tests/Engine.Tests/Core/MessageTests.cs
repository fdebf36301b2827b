/*
 * Checks that messages sent by method name reach the right components, with the right arguments
 * and without allocating once prepared. Chain builds root > mid > leaf, each object with a
 * Receiver that writes its calls into its own Got list, and the leaf with a SecondReceiver as
 * well. The tests then send up, down or to a single object and read those lists back. The last
 * test builds its own tree from HiddenPart, which counts instead of listing.
 */
using MissionShooter.Engine;

namespace MissionShooter.Engine.Tests.Core;

public class MessageTests
{
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Got = new();
        private void Damage(float amount) => Got.Add($"Damage({amount})");
        public void Ping() => Got.Add("Ping");
        /// <summary>
        /// Differs from Damage only in case, so a lookup that ignored case would add a lower-case
        /// entry and fail the exact list comparisons.
        /// </summary>
        public void damage(float amount) => Got.Add($"damage({amount})");
    }

    private sealed class SecondReceiver : Behaviour
    {
        public readonly List<string> Got = new();
        /// <summary>
        /// Takes no parameter, yet must still answer a "Damage" sent with an argument; the argument
        /// is then dropped.
        /// </summary>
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
        // The cast leaves only object as the static type, so this passes only if the boxed value's
        // own type, float, decides the match.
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
        // Without the option a receiver is required, so the same unanswered name now logs one
        // error. The answered "Ping" below must leave that count at 1.
        root.SendMessage("DAMAGE", 1f);
        Assert.Equal(1, t.Log.Count(LogLevel.Error));
        root.SendMessage("Ping");
        Assert.Equal(1, t.Log.Count(LogLevel.Error));
    }

    // Each type is used by the test below only: the receiver cache is per type and process.
    private sealed class HiddenPart : Behaviour
    {
        public int Retracts;
        public float Damage;
        private void Retract() => Retracts++;
        private void Hurt(float amount) => Damage += amount;
    }

    [Fact]
    public void Prepared_messages_reach_a_hidden_tree_later_and_their_first_send_allocates_nothing()
    {
        using var t = new TestWorld();
        GameObject root, part;
        using (t.World.Build())
        {
            root = new GameObject(t.World, "weapon");
            part = new GameObject(t.World, "part");
            part.Transform.SetParent(root.Transform);
            part.AddComponent<HiddenPart>();
        }
        // The tree is hidden before preparing, so preparation has to cover inactive objects that
        // an ordinary broadcast would skip.
        root.SetActive(false);
        root.PrepareBroadcast("Retract");
        part.PrepareMessage<float>("Hurt");
        root.SetActive(true);
        // Fetched before the measurement so that the lookup is not counted; the zero below shows
        // that preparing did not call the method.
        var receiver = part.GetComponent<HiddenPart>()!;
        Assert.Equal(0, receiver.Retracts);

        var before = GC.GetAllocatedBytesForCurrentThread();
        root.BroadcastMessage("Retract");
        part.SendMessage("Hurt", 2.5f);
        // Read before any assertion, since assertions may allocate on this same thread.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((1, 2.5f), (receiver.Retracts, receiver.Damage));
    }
}
