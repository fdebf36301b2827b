using MissionShooter.Game.Core;

namespace MissionShooter.Game.Objectives;

/// <summary>The briefing and defeat texts of each mode; a mode value that is none of the four gets the flag texts.</summary>
public static class MissionBriefings
{
    /// <summary>Title of the mode's briefing.</summary>
    public static string Title(GameMode? mode) =>
        mode == GameMode.BombDefuse ? "BOMB DEFUSAL"
        : mode == GameMode.BombPlant ? "BOMB PLANTING"
        : mode == GameMode.HostageRescue ? "HOSTAGE RESCUE"
        : "FLAG COLLECTION";

    /// <summary>What the player has to do in the mode.</summary>
    public static string Line(GameMode? mode) =>
        mode == GameMode.BombDefuse ? "Charges are armed across the compound. Stand over each one until it is defused."
        : mode == GameMode.BombPlant ? "Clear the guards, then carry the charges to the marked sites and plant them."
        : mode == GameMode.HostageRescue ? "Hostages are held in the compound. Eliminate every guard to free them."
        : "Enemy flags fly over the compound. Fight through the guards and capture every one.";

    /// <summary>The defeat panel's line for the mode.</summary>
    public static string DefeatLine(GameMode? mode) =>
        mode == GameMode.BombDefuse ? "You fell before the charges were made safe."
        : mode == GameMode.BombPlant ? "You fell before the charges were planted."
        : mode == GameMode.HostageRescue ? "The guards still hold the hostages."
        : "The enemy kept its flags.";
}
