/*
 * Drives the real player rig with scripted input and raw mouse deltas, then measures what the
 * player would see: view angles in degrees, the kick from shots and hits, and where the pistols
 * are drawn. The rig tests start from ReadyRig, take a baseline, act, step frames and compare with
 * that baseline. A held input begins on the frame after the Hold call, so Hold comes before the
 * Step that should see it. The last test uses no rig; it loads the menu scene and checks the
 * geometry of a weapon display.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Autoplay;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player;
using MissionShooter.Game.Player.Weapons;
using MissionShooter.Game.Scenes;
using MissionShooter.Game.Settings;

namespace MissionShooter.Game.Tests.player;

/// <summary>Look, kicks and the weapon view as a player feels them, on the real rig.</summary>
public class HandlingTests
{
    /// <summary>
    /// Seconds per stepped frame. It turns durations into frame counts below, so it must match the
    /// step length of the game world.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Yaw is read from the player's body, while pitch is read from the camera.
    /// </summary>
    private static float Yaw(RigFixture fx) => LookController.Yaw(fx.Player.Transform.Forward);

    /// <summary>
    /// The camera's own forward is used, so a kick on top of the aimed pitch shows up in the result
    /// as well.
    /// </summary>
    private static float Pitch(RigFixture fx) => LookController.Pitch(fx.Player.mycamera!.Forward);

    /// <summary>A rig that has stood long enough for the cursor to lock and the weapon to come out.</summary>
    private static RigFixture ReadyRig(Action<World>? store = null)
    {
        var fx = new RigFixture(store);
        fx.Step(60);
        return fx;
    }

    /// <summary>
    /// The first row fixes the scale: 400 pixels give 30 degrees, or 0.075 a pixel at sensitivity
    /// 1. Aiming cuts that to two thirds (300 × 0.075 = 22.5, expected 15), and sensitivity 2
    /// doubles it (200 × 0.075 × 2 = 30). Pixels count downwards but pitch counts upwards, so 120
    /// down expects -9.
    /// </summary>
    [Theory]
    // pixels right, pixels down, aiming, stored mouse sensitivity, degrees of yaw, degrees of pitch (up positive)
    [InlineData(400f, 0f, false, 1f, 30f, 0f)]
    [InlineData(-160f, 0f, false, 1f, -12f, 0f)]
    [InlineData(0f, -200f, false, 1f, 0f, 15f)]
    [InlineData(0f, 120f, false, 1f, 0f, -9f)]
    [InlineData(300f, 0f, true, 1f, 15f, 0f)]
    [InlineData(200f, 0f, false, 2f, 30f, 0f)]
    public void MousePixelsTurnTheViewByTheConfiguredDegreesWithinTheFrame(float dx, float dy, bool aim, float sensitivity, float yaw, float pitch)
    {
        using var fx = ReadyRig();
        // As the settings screen's slider sets it.
        fx.World.GetService<PlayerSettings>()!.MouseSensitivity = sensitivity;
        if (aim)
        {
            // Aim is held for 30 frames and the test steps 10 + 1 + 10 = 21, so the view is still
            // aiming at the final check. The baseline is read after the first ten, with aiming
            // already under way.
            fx.Hold("Aim", 1f, 30);
            fx.Step(10);
        }
        var yaw0 = Yaw(fx);
        var pitch0 = Pitch(fx);
        fx.Game.Input.AddMouseDelta(new Vector2(dx, dy));
        fx.Step();
        // Wrap keeps the difference right when the turn crosses the point where yaw jumps by 360
        // degrees. The last argument compares to one decimal place.
        Assert.Equal(yaw, LookController.Wrap(Yaw(fx) - yaw0), 1);
        Assert.Equal(pitch, Pitch(fx) - pitch0, 1);
        // Nothing more arrives later: the look has no lag to work off.
        fx.Step(10);
        Assert.Equal(yaw, LookController.Wrap(Yaw(fx) - yaw0), 1);
        Assert.Equal(pitch, Pitch(fx) - pitch0, 1);
    }

    [Fact]
    public void APistolShotKicksAboutADegreeAndTheViewIsBackOnTheAimPointBeforeTheNextShot()
    {
        using var fx = ReadyRig();
        var gun = fx.Weapon<akimboShooter>(0);
        var before = Pitch(fx);
        var rounds = gun.currentammo;
        // A press of one frame fires one round, which the ammo check confirms before the kick is
        // measured.
        fx.Hold("Fire1", 1f, 1);
        fx.Step();
        Assert.Equal(rounds - 1, gun.currentammo);
        var peak = 0f;
        // Frames until the gun could fire again: the fire time, shortened by the animation speed,
        // divided by the frame length. Rounding up covers the whole interval; 0.21 s would be 12.6
        // frames and so 13.
        var shotEvery = (int)MathF.Ceiling(gun.Tuning.fireTime / gun.Tuning.fireAnimSpeed / Frame);
        for (var i = 0; i < shotEvery; i++)
        {
            fx.Step();
            peak = MathF.Max(peak, Pitch(fx) - before);
        }
        Assert.InRange(peak, 0.5f, 1.5f);
        Assert.Equal(before, Pitch(fx), 1);
    }

    [Fact]
    public void HeldFireStaysOnTheAimPointShotAfterShotAndTheKickNeverPassesItsBound()
    {
        using var fx = ReadyRig();
        var gun = fx.Weapon<akimboShooter>(0);
        var look = fx.Player.mycamera!.GameObject.GetComponent<camerarotate>()!;
        var aim = Pitch(fx);
        var rounds = gun.currentammo;
        var worstAtShot = 0f;
        var highest = 0f;
        fx.Hold("Fire1", 1f, 120);
        for (var i = 0; i < 120; i++)
        {
            // Read before the step, so a shot fired in this step is judged by the rise left over
            // from earlier shots and not by its own kick.
            var pitchBefore = Pitch(fx);
            fx.Step();
            // A lower count than one frame ago means a shot. Since the count is refreshed each
            // frame, a reload that raises it is not taken for one.
            if (gun.currentammo < rounds) worstAtShot = MathF.Max(worstAtShot, pitchBefore - aim);
            rounds = gun.currentammo;
            highest = MathF.Max(highest, Pitch(fx) - aim);
        }
        Assert.True(worstAtShot < 0.3f, $"a follow-up shot left {worstAtShot:F2} degrees above the aim point");
        // The extra 0.01 degrees absorbs floating-point rounding at the limit.
        Assert.True(highest <= look.Kick.Limit + 0.01f, $"the kick reached {highest:F2} degrees");
        fx.Step(30);
        Assert.Equal(aim, Pitch(fx), 1);
    }

    /// <summary>
    /// Damage spans a factor of 100, yet one range of 0.2 to 0.6 degrees must fit each row, so a
    /// kick proportional to damage would fail.
    /// </summary>
    [Theory]
    [InlineData(6f)]
    [InlineData(60f)]
    [InlineData(600f)]
    public void AHitKicksTheViewALittleWhateverItsDamageAndTheViewComesBack(float damage)
    {
        using var fx = ReadyRig();
        fx.Player.Configure(fx.Player.Tuning with { maxhitpoints = 1e6f });
        var before = Pitch(fx);
        fx.Player.Damage(damage);
        fx.Step();
        Assert.InRange(Pitch(fx) - before, 0.2f, 0.6f);
        // Eighteen frames are 0.3 s, the time allowed for the view to return.
        fx.Step(18);
        Assert.Equal(before, Pitch(fx), 1);
    }

    [Fact]
    public void AStreamOfHeavyHitsNeverLiftsTheViewBeyondTheKicksBoundAndItRecovers()
    {
        using var fx = ReadyRig();
        // The loop deals 40 × 2 × 240 = 19,200 damage. The maximum is raised far above that
        // because death removes the rig and its camera.
        fx.Player.Configure(fx.Player.Tuning with { maxhitpoints = 1e6f });
        var look = fx.Player.mycamera!.GameObject.GetComponent<camerarotate>()!;
        var before = Pitch(fx);
        var highest = 0f;
        for (var hit = 0; hit < 40; hit++)
        {
            // Two hits land before any frame runs, so the bound must also hold for kicks that add
            // up within one frame.
            fx.Player.Damage(240f);
            fx.Player.Damage(240f);
            fx.Step(2);
            highest = MathF.Max(highest, Pitch(fx) - before);
        }
        Assert.True(highest <= look.Kick.Limit + 0.01f, $"the view rose {highest:F2} degrees");
        // Waits for the longest recovery: the full limit divided by the recovery speed, in frames,
        // plus 6 of margin. A limit of 3 degrees recovering at 10 a second would take about 18
        // frames.
        fx.Step((int)(look.Kick.Limit / look.Kick.RecoverySpeed / Frame) + 6);
        Assert.Equal(before, Pitch(fx), 1);
    }

    /// <summary>Degrees right and up of the weapon camera's forward at which a point is drawn.</summary>
    private static Vector2 Angles(Camera camera, Vector3 point)
    {
        // In camera space Z points forward, so each angle is the sideways or upward offset against
        // depth. A point at (0.1, 0, 1) lies about 5.7 degrees to the right; negative X means
        // left.
        var local = camera.Transform.InverseTransformPoint(point);
        return new Vector2(MathF.Atan2(local.X, local.Z), MathF.Atan2(local.Y, local.Z)) * MathUtil.Rad2Deg;
    }

    [Fact]
    public void ThePistolsKeepTheirSidesAfterShotsAndAimingBringsBothSightsToTheCentre()
    {
        using var fx = ReadyRig();
        var gun = fx.Weapon<akimboShooter>(0);
        var camera = fx.Rig.WeaponCamera;
        // Fire is held for 40 of the 100 frames, which leaves 60 for the pistols to settle before
        // their positions are checked.
        fx.Hold("Fire1", 1f, 40);
        fx.Step(100);
        Assert.True(gun.currentammo < 22, "the pair did not fire");
        Assert.Equal(PlayerRigBuilder.PistolSpread, gun.rightPistol!.LocalPosition.X, 3);
        Assert.Equal(-PlayerRigBuilder.PistolSpread, gun.leftPistol!.LocalPosition.X, 3);
        // The kick moves this child node, so an exact zero shows that repeated shots leave no
        // drift behind.
        foreach (var side in new[] { gun.rightPistol, gun.leftPistol })
            Assert.Equal(Vector3.Zero, side.Find(WeaponClips.PistolKick)!.LocalPosition);
        var heldRight = Angles(camera, gun.muzzle!.Position);
        Assert.True(heldRight.X > 8f, $"held normally, the right pistol is at {heldRight.X:F1} degrees");

        fx.Hold("Aim", 1f, 200);
        fx.Step(150);
        // The field of view is taken as the full vertical angle. At 60 degrees, half is 30, and a
        // sight may lie up to 12 degrees from the centre on either axis.
        var halfHeight = camera.FieldOfView * 0.5f;
        foreach (var muzzle in new[] { gun.muzzle!, gun.muzzle2! })
        {
            var at = Angles(camera, muzzle.Position);
            Assert.True(MathF.Abs(at.X) < halfHeight * 0.4f && MathF.Abs(at.Y) < halfHeight * 0.4f,
                $"aiming, a sight is drawn at {at.X:F1}, {at.Y:F1} degrees (half the view's height is {halfHeight:F1})");
        }
        // Being near the centre is not enough: the right muzzle must stay right of it and the left
        // muzzle left.
        Assert.True(Angles(camera, gun.muzzle!.Position).X > 0f && Angles(camera, gun.muzzle2!.Position).X < 0f, "the pistols crossed over");
    }

    [Fact]
    public void TheArmoryShowsTheTwinPistolsAsTwoPistolsStandingClearOfThePlinth()
    {
        using var g = new GameWorld();
        g.World.Store.SetString(SaveKeys.PlayerName, "agent");
        g.World.LoadFirstScene(GameScenes.Menu);
        g.Step(2);
        var table = g.World.Find("Turntable0")!;
        var renderers = new List<MeshRenderer>();
        // Inactive children are included, so a hidden extra model would also break the count of
        // two.
        table.GetComponentsInChildren(renderers, includeInactive: true);
        Assert.Equal(2, renderers.Count);
        var plinth = g.World.Find("Plinth")!;
        // The plinth's position is its centre, so half the thickness leads to its upper face.
        var top = plinth.Transform.Position.Y + MenuWeaponStage.PlinthThickness * 0.5f;
        foreach (var r in renderers)
        {
            var (min, max) = r.Mesh!.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                // The three bits of the index choose min or max for X, Y and Z. Corner 5, binary
                // 101, takes max X, min Y and max Z.
                var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                // Corners are compared in world space, so the model's rotation and scale count
                // too.
                Assert.True(r.Transform.TransformPoint(p).Y > top, $"{r.GameObject.Name} reaches into the plinth");
            }
        }
        Assert.True(Vector3.Distance(renderers[0].Transform.Position, renderers[1].Transform.Position) > 0.1f, "the two pistols stand in one place");
    }
}
