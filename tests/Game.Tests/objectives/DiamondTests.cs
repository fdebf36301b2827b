/*
 * Covers diamonds from pickup to reuse: touching one adds to the saved count, hides its model and
 * plays an effect before the whole object switches off. The tests either spawn a diamond at a
 * fixed place or let the manager drop one from a head position, then move the player onto it. They
 * also check that one diamond pays once, that enemies do not collect it, and that a dropped one
 * returns in a fresh state.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Objectives;

namespace MissionShooter.Game.Tests.objectives;

public class DiamondTests
{
    private static readonly Vector3 At = new(-6f, 0f, -12f);

    [Theory]
    [InlineData("FlagCollectMode")]
    [InlineData("BombDiffuse")]
    [InlineData("BombPlant")]
    [InlineData("HostageRescue")]
    public void ADiamondAddsToTheSavedCountInEveryMode(string mode)
    {
        // The saved count starts at 4 so that the expected 5 proves the pickup adds to earlier
        // savings and does not start from zero.
        using var s = new ObjectiveScene(mode, store: st => st.SetInt(SaveKeys.DiamondCount, 4));
        var diamond = s.Spawn(ObjectiveTemplates.Diamond(), At);
        s.Put(At);
        s.Step(2);
        Assert.Equal(5, s.Store.GetInt(SaveKeys.DiamondCount));
        Assert.Equal("5", s.Manager.diamondCount!.Text);
        Assert.False(diamond.Transform.GetChild(DiamondCollection.ModelChild).GameObject.ActiveSelf);
        Assert.True(diamond.Transform.GetChild(DiamondCollection.EffectChild).GameObject.ActiveSelf);
        // The root has to stay active while the effect plays, since an inactive parent would hide
        // its children too.
        Assert.True(diamond.ActiveSelf);

        s.StepSeconds(DiamondCollection.EffectSeconds + 0.02f);
        Assert.False(diamond.ActiveSelf);
    }

    [Fact]
    public void WalkingThroughAgainDuringTheEffectDoesNotPayTwice()
    {
        using var s = new ObjectiveScene("BombPlant");
        s.Spawn(ObjectiveTemplates.Diamond(), At);
        s.Put(At);
        s.Step(2);
        s.Put(ObjectiveScene.Away);
        s.Step(2);
        // The diamond object is still active during its effect, so the player really does enter it
        // again, and the count must stay at 1.
        s.Put(At);
        s.Step(2);
        Assert.Equal(1, s.Store.GetInt(SaveKeys.DiamondCount));
    }

    [Fact]
    public void ADroppedDiamondIsPickedUpAndOthersLeaveIt()
    {
        using var s = new ObjectiveScene("HostageRescue");
        var head = new GameObject(s.World, "Head");
        head.Transform.Position = At;
        s.Manager.DropDiamond(head.Transform);
        var enemy = new GameObject(s.World, "Soldier") { Tag = "Enemy" };
        enemy.AddComponent<CharacterController>();
        // The soldier stands at the head's position, less than a unit from the drop, and five
        // frames give him time to set it off.
        enemy.Transform.Position = At;
        s.Step(5);
        Assert.Equal(0, s.Store.GetInt(SaveKeys.DiamondCount));
        // The drop lies 0.65 below and 0.4 in front of the head, so the player is put exactly
        // there.
        s.Put(At + new Vector3(0f, -0.65f, 0.4f));
        s.Step(2);
        Assert.Equal(1, s.Store.GetInt(SaveKeys.DiamondCount));
    }

    [Fact]
    public void ACollectedDroppedDiamondComesBackForTheNextDropAsAFreshOneWithOnlyItsOwnSparkle()
    {
        using var s = new ObjectiveScene("FlagCollectMode");
        // The mission's own pickup, whose sparkle is a particle burst.
        s.Manager.DiamondPickupTemplate = new MissionShooter.Game.Scenes.MissionTemplates(MissionShooter.Game.Content.ContentLibrary.Shared).DiamondPickup();
        var head = new GameObject(s.World, "Head");
        head.Transform.Position = At;
        var dropAt = At + new Vector3(0f, -0.65f, 0.4f);
        // Finds the dropped diamond by its active glow. Single fails the test when no diamond, or
        // more than one, is glowing, so an earlier one must have stopped before the next drop.
        GameObject Drop()
        {
            s.Manager.DropDiamond(head.Transform);
            var found = new List<DiamondCollection>();
            s.World.FindObjectsOfType(found);
            return found.Single(d => d.Glow is { ActiveSelf: true }).GameObject;
        }
        // Inactive children are included so that the particle system is found even while the
        // effect is hidden.
        int Sparks(GameObject diamond) =>
            diamond.Transform.GetChild(DiamondCollection.EffectChild).GameObject.GetComponentInChildren<ParticleSystem>(includeInactive: true)!.Count;

        var first = Drop();
        s.Put(dropAt);
        s.Step(2);
        var oneBurst = Sparks(first);
        s.StepSeconds(DiamondCollection.EffectSeconds + 0.02f);
        Assert.False(first.ActiveSelf);
        // The player leaves first; otherwise the second diamond would be collected as it lands,
        // before its fresh state could be checked.
        s.Put(ObjectiveScene.Away);
        s.Step(2);

        var second = Drop();
        // The same object comes back, so everything the first pickup changed must have been
        // undone: model shown, effect hidden.
        Assert.Same(first, second);
        Assert.True(second.Transform.GetChild(DiamondCollection.ModelChild).GameObject.ActiveSelf);
        Assert.False(second.Transform.GetChild(DiamondCollection.EffectChild).GameObject.ActiveSelf);
        s.Put(dropAt);
        s.Step(2);
        Assert.Equal(2, s.Store.GetInt(SaveKeys.DiamondCount));
        // Rules out a match of zero with zero in the next check.
        Assert.True(oneBurst > 0);
        // Both counts are taken two steps after the player arrives, so equal numbers mean that no
        // sparks from the first burst were left over.
        Assert.Equal(oneBurst, Sparks(second));
    }
}
