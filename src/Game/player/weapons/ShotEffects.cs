using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Weapons;

/// <summary>
/// The short-lived look of a gun's shots, timed from the gun's own update instead of a routine per
/// shot: each muzzle flash is up for <see cref="Firearm.FlashSeconds"/>, each casing is spawned at its
/// port after its delay and flung a frame later (see <see cref="SpentShells"/>). Nothing is allocated
/// per shot once the lists have grown to the casings in flight at once.
/// </summary>
public sealed class ShotEffects
{
    private readonly Component gun;
    private Flash[] flashes = new Flash[2];
    private int flashCount;
    // Room for a burst of both pistols: each casing waits out its delay, then a frame to be flung.
    private Casing[] casings = new Casing[16];
    private int casingCount;

    /// <summary>Effects of <paramref name="gun"/>'s shots, on its world and clock.</summary>
    public ShotEffects(Component gun) => this.gun = gun;

    /// <summary>Casings waiting to be spawned or flung.</summary>
    public int CasingsPending => casingCount;

    /// <summary>A puff of smoke and the flash shown at a random turn; a flash still up is kept up from now.</summary>
    public void ShowFlash(Transform? flash, ParticleSystem? smoke)
    {
        smoke?.Emit(1);
        if (flash is null) return;
        flash.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, gun.World.Random.Range(0f, Firearm.MaxFlashTurn));
        flash.GameObject.SetActive(true);
        SlotOf(flash).Start(gun.Time, Firearm.FlashSeconds);
    }

    /// <summary>A casing from <paramref name="template"/> at <paramref name="port"/>'s pose <paramref name="delay"/> seconds from now.</summary>
    public void Eject(Template? template, Transform? port, float delay)
    {
        if (template is null || port is null) return;
        if (casingCount == casings.Length) Array.Resize(ref casings, casings.Length * 2);
        ref var c = ref casings[casingCount++];
        c = new Casing { Template = template, Port = port };
        c.Timer.Start(gun.Time, delay);
    }

    /// <summary>Hides the flashes and moves the casings whose time has come, in the order they were made.</summary>
    public void Tick()
    {
        var clock = gun.Time;
        for (var i = 0; i < flashCount; i++)
        {
            ref var f = ref flashes[i];
            if (!f.Timer.Ended(clock)) continue;
            f.Timer.Stop();
            if (EngineObject.Exists(f.Node.GameObject)) f.Node.GameObject.SetActive(false);
        }
        var kept = 0;
        for (var i = 0; i < casingCount; i++)
        {
            ref var c = ref casings[i];
            if (c.Timer.Ended(clock))
            {
                if (c.Copy is null)
                {
                    c.Copy = gun.World.Spawn(c.Template, c.Port.Position, c.Port.Rotation);
                    c.Timer.Start(clock, 0f);
                }
                else
                {
                    if (EngineObject.Exists(c.Copy)) SpentShells.Fling(gun, c.Copy);
                    c = default;
                    continue;
                }
            }
            if (kept != i)
            {
                casings[kept] = c;
                c = default;
            }
            kept++;
        }
        casingCount = kept;
    }

    /// <summary>Forgets what is pending, leaving flashes and casings as they are (the gun went inactive).</summary>
    public void Clear()
    {
        for (var i = 0; i < flashCount; i++) flashes[i].Timer.Stop();
        Array.Clear(casings, 0, casingCount);
        casingCount = 0;
    }

    private ref GameTimer SlotOf(Transform flash)
    {
        for (var i = 0; i < flashCount; i++)
            if (flashes[i].Node == flash) return ref flashes[i].Timer;
        if (flashCount == flashes.Length) Array.Resize(ref flashes, flashes.Length * 2);
        flashes[flashCount] = new Flash { Node = flash };
        return ref flashes[flashCount++].Timer;
    }

    private struct Flash
    {
        public Transform Node;
        public GameTimer Timer;
    }

    private struct Casing
    {
        public Template Template;
        public Transform Port;
        public GameObject? Copy;
        public GameTimer Timer;
    }
}
