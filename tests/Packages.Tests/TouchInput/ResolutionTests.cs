/*
 * Checks the screen and cursor calls that the input package forwards to the display. A display
 * that records what it sees during a resolution change proves the order of work inside
 * SetResolution, which the state afterwards could not show.
 */
using MissionShooter.Engine;

namespace MissionShooter.Packages.Tests.TouchInput;

public sealed class ResolutionTests
{
    private sealed class WatchingDisplay : IDisplay
    {
        /// <summary>
        /// Assigned after construction, because the input needs a world and the world needs this
        /// display first. SetResolution must not run before then.
        /// </summary>
        public Packages.TouchInput.TouchInput? Input;
        public float DensitySeenAtChange;

        public int Width { get; private set; } = 1280;
        public int Height { get; private set; } = 720;
        public bool IsFullScreen { get; private set; }
        public int TargetFrameRate { get; set; }
        public CursorLockMode CursorLock { get; set; }
        public bool CursorVisible { get; set; } = true;

        public void SetResolution(int width, int height, bool fullScreen, int refreshRate)
        {
            // Sampled before the new size is stored, so the value shows what the input had already
            // worked out when it called the display.
            DensitySeenAtChange = Input!.ScreenDensity;
            (Width, Height, IsFullScreen) = (width, height, fullScreen);
        }

        public void SetCursor(Texture? image, int hotSpotX, int hotSpotY) { }
    }

    [Fact]
    public void The_density_is_refreshed_before_the_resolution_changes()
    {
        var display = new WatchingDisplay();
        using var world = new World(new WorldOptions { Display = display });
        var input = new Packages.TouchInput.TouchInput(world);
        display.Input = input;
        Assert.Equal(1f, input.ScreenDensity);

        input.SetResolution(640, 360, true, 0);
        // A height of 720 gives density 1, so 360 gives 0.5. Had the refresh come after the call,
        // the display would have seen 1.
        Assert.Equal(0.5f, display.DensitySeenAtChange);
        Assert.True(display.IsFullScreen);
    }

    [Theory]
    [InlineData(CursorLockMode.Locked, false)]
    [InlineData(CursorLockMode.Confined, true)]
    [InlineData(CursorLockMode.None, true)]
    public void Cursor_state_passes_through_to_the_display(CursorLockMode mode, bool visible)
    {
        using var world = new World();
        var input = new Packages.TouchInput.TouchInput(world)
        {
            LockState = mode,
            CursorVisible = visible,
        };
        Assert.Equal(mode, world.Display.CursorLock);
        Assert.Equal(visible, world.Display.CursorVisible);
    }
}
