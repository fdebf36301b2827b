using MissionShooter.Engine;

namespace MissionShooter.Packages.TouchInput;

/// <summary>
/// The input package the game queries by axis and button name. It reads the world's named input
/// (written each frame by its providers: devices, on-screen controls, scripts), keeps the cursor
/// state, and owns the resolution change so it can refresh its screen-density figure first.
/// </summary>
public sealed class TouchInput
{
    /// <summary>Reference density the on-screen control sizes are designed for.</summary>
    public const float ReferenceDpi = 160f;

    private readonly World world;

    public TouchInput(World world)
    {
        this.world = world;
        RefreshDensity(world.Display.Width, world.Display.Height);
    }

    /// <summary>Pixels per reference unit of the on-screen controls; refreshed on every resolution change.</summary>
    public float ScreenDensity { get; private set; } = 1f;

    public float GetAxis(string name) => world.Input.GetAxis(name);

    public float GetAxisRaw(string name) => world.Input.GetAxis(name);

    public bool GetButton(string name) => world.Input.GetButton(name);

    public bool GetButtonDown(string name) => world.Input.GetButtonDown(name);

    public bool GetKey(int keyCode) => world.Input.GetKey(keyCode);

    public CursorLockMode LockState
    {
        get => world.Display.CursorLock;
        set => world.Display.CursorLock = value;
    }

    public bool CursorVisible
    {
        get => world.Display.CursorVisible;
        set => world.Display.CursorVisible = value;
    }

    public void SetResolution(int width, int height, bool fullScreen, int refreshRate)
    {
        RefreshDensity(width, height);
        world.Display.SetResolution(width, height, fullScreen, refreshRate);
    }

    private void RefreshDensity(int width, int height) =>
        ScreenDensity = Math.Max(0.25f, Math.Min(width, height) / 720f);
}
