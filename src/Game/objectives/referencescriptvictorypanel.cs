using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Game.Objectives;

/// <summary>On the victory panel: keeps the zero-based index of the level played. Its two texts are scene data only.</summary>
public sealed class referencescriptvictorypanel : Behaviour
{
    /// <summary>Scene data only; nothing writes it.</summary>
    public UiText? Flagscollected;
    /// <summary>Scene data only; nothing writes it.</summary>
    public UiText? TotalFlags;
    /// <summary>The 0-based index of the level played (level number - 1), set at start.</summary>
    public int currentLevel;

    /// <summary>The level played (1-based), published by the mission; the scene sets it when it builds the panel.</summary>
    public IBindable<int>? playedLevel;

    /// <summary>Takes the level index (0-based) from the mission's published level.</summary>
    protected override void Start()
    {
        if (playedLevel is not null) currentLevel = playedLevel.Value - 1;
    }
}
