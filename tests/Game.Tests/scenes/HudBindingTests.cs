/*
 * Writes values into the manager's Objectives and reads the HUD widgets straight afterwards. No
 * frame is stepped in between, so a binding that waited for the next update would fail.
 */
using MissionShooter.Game.Objectives;

namespace MissionShooter.Game.Tests.scenes;

/// <summary>The gameplay scene binds its HUD to the published state: a change of the state is on the HUD at once.</summary>
public class HudBindingTests
{
    [Fact]
    public void TheObjectiveWidgetsOfTheRealHudFollowThePublishedState()
    {
        using var scene = new GamePlayScene("BombPlant", 2);
        var gm = scene.Manager;
        var o = gm.Objectives;

        o.DefuseBarShown.Value = true;
        o.DefusePercent.Value = 42;
        // The four counts differ from one another, so a widget bound to the wrong one shows up.
        o.FlagsCollected.Value = 3;
        o.BombsDefused.Value = 2;
        o.BombsPlanted.Value = 1;
        o.Diamonds.Value = 17;
        o.PlantBarShown.Value = true;
        Assert.True(gm.bombDiffuseBar!.ActiveSelf);
        Assert.Equal("42%", gm.bombSliderValue!.Text);
        // The slider takes the percentage as it is, 42 and not 0.42.
        Assert.Equal(42f, gm.bombSlider!.Value);
        Assert.Equal(("3", "2", "1", "17"), (gm.flagscollectedtext!.Text, gm.BombsDefused!.Text, gm.BombsPlantedInLevel!.Text, gm.diamondCount!.Text));
        Assert.True(gm.LoadingBarBombPlant!.ActiveSelf);

        // This must follow the percentage check, because the defused text replaces "42%" in the
        // same widget.
        o.BombDefused.Value = true;
        Assert.Equal(BombDiffuse.DefusedText, gm.bombSliderValue.Text);

        o.Detonation.Value = DetonationStage.Armed;
        Assert.False(gm.BombPlantHeldBomb!.ActiveSelf);
        Assert.False(gm.pauseButton!.ActiveSelf);
        // The stages are set in playing order: Armed takes away the held bomb and pause button,
        // Watching the hands and controls.
        o.Detonation.Value = DetonationStage.Watching;
        Assert.True(gm.ExplosionCam!.Enabled && gm.ExplosionCam.GameObject.ActiveSelf);
        Assert.False(gm.BombPlantHands!.ActiveSelf);
        Assert.False(gm.Controls!.ActiveSelf);
        // The camera pose is chosen by the level number, unshifted.
        var pose = gm.ExplosionCamsTransforms[scene.Levels.currentLevel];
        Assert.Equal(pose.Position, gm.ExplosionCam.Transform.Position);
    }
}
