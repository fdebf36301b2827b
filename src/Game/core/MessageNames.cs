using MissionShooter.Game.Objectives;
using MissionShooter.Game.Player;
using MissionShooter.Game.Rewards;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Core;

/// <summary>
/// Every name the game sends as a message or schedules as a delayed call, in one place: a name here
/// is the exact name of the receiving methods, so renaming a receiver means renaming it here too.
/// Names the soldiers' package also sends are defined there and only referred to here.
/// </summary>
public static class MessageNames
{
    /// <summary>Damage taken (one float), sent upwards from whatever a shot, blast or hazard struck.</summary>
    public const string Damage = SoldierMessages.Damage;

    /// <summary>Kicks the look up by one float of recoil, sent to the player's look when the player is hurt.</summary>
    public const string Recoil = "dorecoil";

    /// <summary>Throws the held grenade, broadcast to the throwing arm.</summary>
    public const string Throw = "throwstuff";

    /// <summary>Swings the knife, broadcast to the knife.</summary>
    public const string Melee = "melee";

    /// <summary>Puts the weapon away, broadcast to the weapon being left.</summary>
    public const string Retract = "doRetract";

    /// <summary>Brings the weapon up, broadcast to the weapon chosen.</summary>
    public const string Normal = "doNormal";

    /// <summary>The knife swing's hit, sent by the swing clip's event at the moment the blade crosses the view.</summary>
    public const string FireMelee = "fireMelee";

    // Delayed and repeating calls a component schedules on itself.

    /// <summary>The plant attempt a plant site runs a moment after the player stepped on it.</summary>
    public const string PlantBombTimer = nameof(bombplantscript.PlantBombTimer);

    /// <summary>Hides the pick-up hand a while after a pickup.</summary>
    public const string PickUpHandOff = nameof(playercontroller.pickUpHandOff);

    /// <summary>The blinking countdown's next step.</summary>
    public const string BlinkStep = nameof(Blink123.waitBeforeChange);

    /// <summary>The purchase text's next typed letter.</summary>
    public const string Writer = nameof(ItemPurchasingHandler.Writer);

    /// <summary>Starts the purchase text's typing over.</summary>
    public const string TypeAgain = nameof(ItemPurchasingHandler.TypeAgain);
}
