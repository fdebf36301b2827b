using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Content.Data;

/// <summary>
/// How well the soldiers of one level fight, stored per level in levels.json. The values are the
/// rifleman's; the heavy keeps its proportions to the rifleman's preset (slower to react, wider
/// spread, harder hits), so difficulty rises through reaction, accuracy, fire rhythm, damage and
/// tactics rather than through hit points.
/// </summary>
public sealed record SoldierSkill
{
    /// <summary>The level these values belong to, 1 to 15.</summary>
    public required int level { get; init; }

    /// <summary>Seconds from first sight to the first shot.</summary>
    public required float reactionTime { get; init; }

    /// <summary>Spread half-angle of a fresh aim, degrees.</summary>
    public required float wideSpread { get; init; }

    /// <summary>Spread half-angle of a settled aim, degrees.</summary>
    public required float tightSpread { get; init; }

    /// <summary>Seconds of steady aim from fresh to settled.</summary>
    public required float settleTime { get; init; }

    /// <summary>Seconds between bursts (the low end).</summary>
    public required float burstInterval { get; init; }

    /// <summary>Player hit points one bullet takes as delivered once (the player receives it by call and by message).</summary>
    public required float damage { get; init; }

    /// <summary>Chance at each flank decision to run round the player's side.</summary>
    public required float flankChance { get; init; }

    /// <summary>A line of the level's own for the briefing; empty when the level has none.</summary>
    public string briefing { get; init; } = "";

    /// <summary>The preset of one kind of soldier, already scaled to the player's body, with this level's skill.</summary>
    public SoldierTuning Apply(SoldierTuning preset, SoldierTuning rifleman)
    {
        static float Ratio(float kind, float rifle) => rifle > 0f ? kind / rifle : 1f;
        var w = preset.Weapon;
        var rw = rifleman.Weapon;
        return preset with
        {
            Senses = preset.Senses with { ReactionTime = reactionTime * Ratio(preset.Senses.ReactionTime, rifleman.Senses.ReactionTime) },
            Weapon = w with
            {
                WideSpread = wideSpread * Ratio(w.WideSpread, rw.WideSpread),
                TightSpread = tightSpread * Ratio(w.TightSpread, rw.TightSpread),
                SettleTime = settleTime * Ratio(w.SettleTime, rw.SettleTime),
                BurstInterval = burstInterval * Ratio(w.BurstInterval, rw.BurstInterval),
                Damage = damage * Ratio(w.Damage, rw.Damage),
            },
            Tactics = preset.Tactics with { FlankChance = flankChance },
        };
    }
}
