/*
 * Carries the scene objects that weapon building needs: the constructor fixes the shared
 * references, while the settable ones are filled in afterwards.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Content;
using MissionShooter.Game.Player.Effects;

namespace MissionShooter.Game.Scenes;

/// <summary>What every weapon of the rig is wired to while the rig builder makes it.</summary>
internal sealed class RigWiring
{
    public RigWiring(World world, ContentLibrary content, Transform body, Transform eye, Transform weaponRoot, Camera weaponCamera, Transform firePoint)
    {
        World = world;
        Content = content;
        Body = body;
        Eye = eye;
        WeaponRoot = weaponRoot;
        WeaponCamera = weaponCamera;
        FirePoint = firePoint;
        // Made once here, so whatever reads it from this instance shares one template.
        Shell = EffectTemplates.Shell(content);
    }

    public World World { get; }
    public ContentLibrary Content { get; }
    public Transform Body { get; }
    public Transform Eye { get; }
    public Transform WeaponRoot { get; }
    public Camera WeaponCamera { get; }
    public Transform FirePoint { get; }
    public Template Shell { get; }
    /// <summary>
    /// This and the other settable members start out null, so code reading them must run after they
    /// are assigned or cope with null.
    /// </summary>
    public GameObject? Arm { get; set; }
    public Template? Grenade { get; set; }
    public Template? GrenadeExplosion { get; set; }
    public GameObject? Knife { get; set; }
}
