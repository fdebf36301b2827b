using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Mission;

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

    /// <summary>Takes the level index from the mission controller.</summary>
    protected override void Start()
    {
        var gm = GameManager.Instance;
        if (gm is not null) currentLevel = gm.currentLevel - 1;
    }
}
