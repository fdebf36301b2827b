/*
 * Checks that blocking input hides a held button, key and axis from queries for as long as any
 * owner object keeps its block, and that the held state then returns without counting as a new
 * press.
 */
namespace MissionShooter.Engine.Tests.Input;

public class InputBlockTests
{
    [Fact]
    public void BlockedQueriesReadNothingUntilEveryOwnerReleases()
    {
        using var t = new TestWorld();
        var input = t.World.Input;
        input.AddProvider(new HeldInput());
        var first = new object();
        var second = new object();
        t.Step();
        Assert.True(input.GetButtonDown("Fire1"));

        input.Block(first);
        input.Block(second);
        // Blocking twice with one owner must not need two releases: the single release of this
        // owner below, plus the second owner's, ends the block.
        input.Block(first);
        t.Step();
        Assert.False(input.GetButton("Fire1") || input.GetButtonDown("Fire1") || input.GetKey(KeyCodes.Escape) || input.GetKeyDown(KeyCodes.Escape));
        Assert.Equal(0f, input.GetAxis("Horizontal"));

        input.Release(first);
        t.Step();
        Assert.True(input.IsBlocked);
        input.Release(second);
        t.Step();
        Assert.True(input.GetButton("Fire1"));
        Assert.Equal(1f, input.GetAxis("Horizontal"));
        // Held through the block: not a fresh press when it ends.
        Assert.False(input.GetButtonDown("Fire1"));
    }
}
