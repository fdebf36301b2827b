using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Settings;

/// <summary>A toggle that mirrors an on/off switch key of the store each time it shows (the HUD's twin switch may have changed it).</summary>
public sealed class StoredSwitchToggle : Behaviour
{
    /// <summary>The switch key mirrored (1 on, anything else off).</summary>
    public string key = SaveKeys.MusicVolume;
    /// <summary>The toggle set from the key.</summary>
    public UiToggle? toggle;
    /// <summary>Its "ON"/"OFF" caption.</summary>
    public UiText? state;

    /// <summary>Sets the toggle and caption from the stored switch without firing the toggle.</summary>
    protected override void OnEnable()
    {
        var on = Store.GetInt(key) == 1;
        if (Exists(toggle)) toggle.SetIsOnWithoutNotify(on);
        if (Exists(state)) state.Text = on ? "ON" : "OFF";
    }
}
