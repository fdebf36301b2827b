using MissionShooter.Engine;
using MissionShooter.Game.Player.Weapons;
using MissionShooter.Game.Settings;

namespace MissionShooter.Game.Player;

/// <summary>
/// Keeps the main camera and the firearms on the player's field of view: the firearms blend the
/// camera toward their normal field when not aiming, so their normal field becomes the setting and
/// their aiming field keeps its zoom ratio. Follows a change at once, also while paused.
/// </summary>
public sealed class FieldOfViewSetting : Behaviour
{
    /// <summary>The field the firearms' aiming fields are tuned against.</summary>
    public float designFieldOfView = 65f;

    /// <summary>The camera that shows the world.</summary>
    public Camera? mainCamera;

    private readonly List<Firearm> firearms = new();
    private float[] designAim = Array.Empty<float>();
    private PlayerSettings? settings;
    private int applied = -1;

    /// <summary>Finds the player's settings.</summary>
    protected override void Awake() => settings = World.GetService<PlayerSettings>();

    /// <summary>Finds the firearms and remembers their tuned fields, then applies the setting.</summary>
    protected override void Start()
    {
        GetComponentsInChildren(firearms, includeInactive: true);
        designAim = new float[firearms.Count];
        for (var i = 0; i < firearms.Count; i++) designAim[i] = firearms[i].aimFOV;
        Apply();
    }

    /// <summary>Applies the setting again when it changed.</summary>
    protected override void Update()
    {
        if (settings is not null && settings.FieldOfView != applied) Apply();
    }

    private void Apply()
    {
        var fov = settings?.FieldOfView ?? PlayerSettings.DefaultFieldOfView;
        var ratio = fov / designFieldOfView;
        for (var i = 0; i < firearms.Count; i++)
        {
            if (!Exists(firearms[i])) continue;
            firearms[i].normalFOV = fov;
            firearms[i].aimFOV = designAim[i] * ratio;
        }
        if (Exists(mainCamera)) mainCamera.FieldOfView = fov;
        applied = fov;
    }
}
