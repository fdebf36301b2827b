/*
 * Checks that polling the input providers and reading named inputs settles at zero allocations
 * once warm. Several kinds of source are active together, so their paths all run inside the
 * measured loop.
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.Tests.TouchInput;

public sealed class AllocationTests
{
    [Fact]
    public void Polling_every_source_and_reading_the_axes_allocates_nothing_once_warm()
    {
        using var rig = new InputRig();
        rig.LockCursor();
        rig.Device.SetKey(Key.W, true);
        rig.Device.SetKey(Key.Escape, true);
        rig.Device.SetGamepadAxis(GamepadAxis.RightTrigger, 0.5f);
        rig.Device.SetGamepadButton(GamepadButton.South, true);
        rig.Device.SetTouches((1, new Vector2(900f, 200f)), (2, new Vector2(190f, 530f)));
        // These frames run before measuring, so that first-use work is not counted.
        rig.Step(3);

        var providers = rig.World.Input.Providers;
        Assert.Equal(0, MissionShooter.Tests.Shared.Allocations.Settled(() =>
        {
            for (var frame = 0; frame < 100; frame++)
            {
                for (var i = 0; i < providers.Count; i++) providers[i].Poll(rig.World.Input, rig.World);
                rig.Input.GetAxis("Horizontal");
                rig.Input.GetAxis("Mouse X");
                rig.Input.GetButton("Fire1");
                // No frame runs inside the loop, so it empties the screen itself; commands left by
                // the polls would otherwise pile up and growing storage could count as allocation.
                rig.World.Screen.Clear();
            }
        }));
    }
}
