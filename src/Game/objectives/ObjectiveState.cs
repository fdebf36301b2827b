using MissionShooter.Engine;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// What the objectives of one mission publish for the HUD and the mission to show: the defuse bar, the
/// planting bar and its explosion sequence, and the counters. The objectives write it; views are built
/// with it and bind to it. One per gameplay scene, owned by the mission controller.
/// </summary>
public sealed class ObjectiveState
{
    /// <summary>Percent of the defuse in progress, 0 when the player stepped away; the bomb defused last leaves 100.</summary>
    public Bindable<int> DefusePercent { get; } = new();

    /// <summary>Whether the defuse bar is up: from entering a bomb's volume to leaving it, or to a second after its defuse.</summary>
    public Bindable<bool> DefuseBarShown { get; } = new();

    /// <summary>True from a bomb's defuse until the next step of a defuse; the bar then says so instead of a percentage.</summary>
    public Bindable<bool> BombDefused { get; } = new();

    /// <summary>Whether the planting bar is up: while the player stands on a plant site and the plant is not yet done.</summary>
    public Bindable<bool> PlantBarShown { get; } = new();

    /// <summary>Bombs planted in this mission, as the planting slot counts them.</summary>
    public Bindable<int> BombsPlanted { get; } = new();

    /// <summary>How far the explosion sequence after the last plant has come.</summary>
    public Bindable<DetonationStage> Detonation { get; } = new();

    /// <summary>Flags picked up in this mission.</summary>
    public Bindable<int> FlagsCollected { get; } = new();

    /// <summary>Bombs defused in this mission.</summary>
    public Bindable<int> BombsDefused { get; } = new();

    /// <summary>The lifetime diamond count, as the HUD's gem counter shows it.</summary>
    public Bindable<int> Diamonds { get; } = new();
}
