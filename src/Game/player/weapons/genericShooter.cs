using MissionShooter.Game.Content.Data;

namespace MissionShooter.Game.Player.Weapons;

/// <summary>A single gun: the crosshair hides and the view kick stops while aiming.</summary>
public sealed class genericShooter : Firearm
{
    /// <summary>Unconfigured, the gun holds the code defaults (no damage until configured).</summary>
    public genericShooter() : base(new FirearmTuning()) { }

    /// <summary>Puts the weapon away.</summary>
    public void DoRetract() => PutAway();

    /// <summary>Brings the weapon back up.</summary>
    public void DoNormal() => Onstart();

    /// <summary>The inventory's messages are spelled in lower camel case; without these the gun would never hear them.</summary>
    public void doRetract() => DoRetract();

    /// <summary>Brings the weapon back up (message target).</summary>
    public void doNormal() => DoNormal();
}
