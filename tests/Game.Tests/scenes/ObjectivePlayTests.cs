/*
 * Plays the objectives in a real scene by moving the player's rig to a place and stepping frames,
 * then reading what the bomb, the boundary, the manager's bars and the radar show. Setting a
 * position does nothing by itself: triggers, timers and drawing react during Step, so each move is
 * followed by enough steps for the effect. The radar tests either compare the shapes a
 * ScreenCapture caught in the last frame with the markers in the world, or measure the radar's
 * circle against the buttons and touch controls at several screen sizes.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;
using MissionShooter.Game.Objectives;
using MissionShooter.Packages.Minimap;
using MissionShooter.Packages.TouchInput;

namespace MissionShooter.Game.Tests.scenes;

/// <summary>The objectives played in the real scene, headless: the player walks up to them.</summary>
public sealed class ObjectivePlayTests
{
    /// <summary>
    /// Frames added after the first 20, so defusing has 180 in all to go from nothing to
    /// BombDiffuse.Full; slowing the defusing means raising this.
    /// </summary>
    private const int DefuseFrames = 160;

    [Fact]
    public void StandingAtABombDefusesItAndTheLevelCountsIt()
    {
        using var scene = new GamePlayScene(GameMode.BombDefuse.Value, 3);
        scene.World.Store.SetInt(SaveKeys.SfxVolume, 1);
        var gm = scene.Manager;
        var bomb = Bombs(scene.World)[0];
        var light = bomb.Transform.GetChild(0).GameObject;
        // An offset of 0.6 along X stands the player beside the bomb, within reach of its trigger.
        scene.Rig.Transform.Position = bomb.Transform.Position + new Vector3(0.6f, 0f, 0f);

        scene.Step(20);
        Assert.True(gm.bombDiffuseBar!.ActiveSelf);
        // Neither 0 nor Full is accepted: 0 would mean that defusing had not begun, and Full that
        // it was over before the second half of the test could watch it end.
        Assert.InRange(bomb.currentValue, 1, BombDiffuse.Full - 1);
        Assert.True(bomb.timer!.Enabled, "the ticking plays while the player stands at the bomb");

        scene.Step(DefuseFrames);
        Assert.True(bomb.IsDefused);
        Assert.Equal(BombDiffuse.Full, (int)gm.bombSlider!.Value);
        Assert.Equal(BombDiffuse.DefusedText, gm.bombSliderValue!.Text);
        Assert.Equal(1, scene.Levels.defused);
        Assert.False(light.ActiveSelf);
        Assert.False(bomb.timer.Enabled);
        Assert.False(bomb.GetComponent<MinimapMarker>()!.Enabled);
        Assert.False(gm.bombDiffuseBar.ActiveSelf);
    }

    [Fact]
    public void SteppingAwayFromABombDropsTheBarAndStopsTheTicking()
    {
        using var scene = new GamePlayScene(GameMode.BombDefuse.Value, 3);
        scene.World.Store.SetInt(SaveKeys.SfxVolume, 1);
        var bomb = Bombs(scene.World)[0];
        // Taken before the move, so that the player can be put back where the scene started them,
        // out of the bomb's reach.
        var away = scene.Rig.Transform.Position;
        scene.Rig.Transform.Position = bomb.Transform.Position + new Vector3(0.6f, 0f, 0f);
        scene.Step(30);
        scene.Rig.Transform.Position = away;
        // Five frames are enough for the leaving to register. The progress made in the 30 before
        // must be thrown away, not kept for a later visit.
        scene.Step(5);
        // A step already waiting when the player left still adds its one percent.
        Assert.InRange(bomb.currentValue, 0, 1);
        Assert.False(bomb.timer!.Enabled);
        Assert.False(scene.Manager.bombDiffuseBar!.ActiveSelf);
        Assert.False(bomb.IsDefused);
    }

    [Theory]
    [InlineData("FlagCollectMode", 2, RespawnScript.FlagReturnSeconds)]
    [InlineData("BombDiffuse", 3, RespawnScript.BombReturnSeconds)]
    public void WalkingIntoTheBoundaryWarnsAndReturnsThePlayerToTheStart(string mode, int level, float seconds)
    {
        using var scene = new GamePlayScene(mode, level);
        var area = AreaRestriction.instance!;
        var groups = mode == GameMode.FlagCollect.Value ? area.FlagLvLBarriers : area.BombLvLBarriers;
        // Level 3's group is entry 2, and the first exit trigger found inside it is the one walked
        // into.
        var exit = groups[level - 1]!.GetComponentInChildren<RespawnScript>()!;
        scene.Rig.Transform.Position = exit.Transform.Position with { Y = 0f };
        scene.Step(3);
        Assert.True(area.LeavingAreaPanel!.ActiveSelf);
        // The player is put 3 m from the start, outside the 0.5 m allowed at the end, so the last
        // check passes only if the return really moved them.
        scene.Rig.Transform.Position = area.LevelSpawnPos[level - 1]!.Position + new Vector3(3f, 0f, 0f);
        // The delay is turned into frames at 60 a second, with five to spare: a delay of 4 seconds
        // would give 245.
        scene.Step((int)(seconds * 60f) + 5);
        Assert.False(area.LeavingAreaPanel.ActiveSelf);
        var back = scene.Rig.Transform.Position - area.LevelSpawnPos[level - 1]!.Position;
        Assert.True(new Vector2(back.X, back.Z).Length() < 0.5f, $"the player is {back} from the start");
    }

    [Theory]
    [InlineData("BombDiffuse", 3, MinimapMarkerKind.Bomb)]
    [InlineData("FlagCollectMode", 2, MinimapMarkerKind.Objective)]
    [InlineData("HostageRescue", 4, MinimapMarkerKind.Soldier)]
    public void TheRadarDrawsTheMarkersAroundThePlayer(string mode, int level, MinimapMarkerKind kind)
    {
        var capture = new ScreenCapture();
        using var scene = new GamePlayScene(mode, level, renderer: capture);
        scene.Step(2);
        var radar = scene.World.FindObjectOfType<Minimap>()!;
        Assert.Same(scene.Rig.Transform, radar.Target);
        var markers = MinimapMarkerSet.For(scene.World);
        var drawn = 0;
        for (var i = 0; i < markers.Count; i++)
        {
            var m = markers[i];
            // Markers of other kinds or switched off are passed over, and drawn counts the rest,
            // so a scene without such a marker fails below instead of passing unchecked.
            if (m.Kind != kind || !m.IsActiveAndEnabled) continue;
            var at = radar.ScreenCentre + radar.Project(m.Transform.Position).Offset;
            // A diamond is drawn as lines, and the capture keeps a line's start, here the top
            // corner. Screen Y grows downward, so a diamond of size 6 centred at Y 80 is looked
            // for at Y 74.
            if (m.Shape == MarkerShape.Diamond) at.Y -= m.Size;
            // A shape counts as the marker's within half a pixel and with the same red; the other
            // colour channels are not compared.
            Assert.Contains(capture.Shapes, s => Vector2.Distance(s.Centre, at) < 0.5f && s.Color.R == m.Color.R);
            drawn++;
        }
        Assert.True(drawn > 0, $"no {kind} marker on the radar");
    }

    [Fact]
    public void ASoldiersMarkerGoesOffAtItsDeath()
    {
        using var scene = new GamePlayScene(GameMode.HostageRescue.Value, 4);
        var soldier = scene.Levels.Record.totalEnemies[0];
        var marker = soldier.GetComponent<MinimapMarker>()!;
        Assert.True(marker.IsActiveAndEnabled);
        // Die is called directly. The marker must be off at once, before a frame runs, and still
        // off after one.
        soldier.GetComponent<Packages.EnemyAI.SoldierHealth>()!.Die();
        Assert.False(marker.Enabled);
        scene.Step();
        Assert.False(marker.IsActiveAndEnabled);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheRadarKeepsClearOfTheHudButtonsAndTheOnScreenControls(int width, int height)
    {
        using var scene = new GamePlayScene(GameMode.BombPlant.Value, 3, display: new HeadlessDisplay(width, height));
        scene.Step(2);
        var radar = scene.World.FindObjectOfType<Minimap>()!;
        var c = radar.ScreenCentre;
        var r = radar.RadiusPixels;
        Assert.InRange(c.X - r, 0f, width);
        Assert.InRange(c.Y - r, 0f, height);

        var rects = new List<Engine.UI.UiRect>();
        scene.World.FindObjectsOfType(rects);
        foreach (var rect in rects)
        {
            // && binds tighter than ||, so an inactive rect is skipped, and so is one that is
            // neither a button nor named Health. The health display is thus measured even if it is
            // no button.
            if (!rect.GameObject.ActiveInHierarchy || rect.GameObject.GetComponent<Engine.UI.UiButton>() is null && rect.GameObject.Name != "Health") continue;
            var box = rect.Rect;
            // Clamping the centre to the box gives the box's nearest point. A box from X 200 to
            // 300 and Y 0 to 50 with the centre at (100, 100) gives (200, 50), about 112 away,
            // clear of a radius of 90. A centre inside the box gives distance 0 and fails.
            var nearest = new Vector2(Math.Clamp(c.X, box.X, box.Right), Math.Clamp(c.Y, box.Y, box.Bottom));
            Assert.True(Vector2.Distance(nearest, c) > r, $"the radar overlaps {rect.GameObject.Name}");
        }
        var planted = scene.Manager.miniMapBombsPlanted!.GetComponent<Engine.UI.UiRect>()!.Rect;
        var slot = scene.Manager.bombPlantedStats!.GetComponent<Engine.UI.UiRect>()!.Rect;
        Assert.True(planted.X >= slot.X && planted.Right <= slot.Right && planted.Y >= slot.Y && planted.Bottom <= slot.Bottom,
            "the planted count sits in the planting slot beside the number to plant, not in a box of its own");

        var layout = new OnScreenLayout();
        // Control sizes are given for a short side of 720 and scaled by the real one: 540 gives
        // 0.75 and 1080 gives 1.5.
        var density = Math.Min(width, height) / 720f;
        // The stick's offset runs up from the bottom left corner, so its Y is taken from the
        // height; the buttons below count from the bottom right, so both axes are subtracted.
        var stick = new Vector2(layout.StickOffsetFromBottomLeft.X * density, height - layout.StickOffsetFromBottomLeft.Y * density);
        Assert.True(Vector2.Distance(stick, c) > r + layout.StickRadius * density, "the radar overlaps the stick");
        foreach (var button in layout.Buttons)
        {
            var at = new Vector2(width, height) - button.OffsetFromBottomRight * density;
            Assert.True(Vector2.Distance(at, c) > r + button.Radius * density, $"the radar overlaps {button.Name}");
        }
    }

    /// <summary>
    /// Fails the test when the scene has no bomb, so callers can take the first one without
    /// checking.
    /// </summary>
    private static List<BombDiffuse> Bombs(World world)
    {
        var bombs = new List<BombDiffuse>();
        world.FindObjectsOfType(bombs);
        Assert.NotEmpty(bombs);
        return bombs;
    }
}
