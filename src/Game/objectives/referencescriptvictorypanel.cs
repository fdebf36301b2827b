using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Game.Objectives;

/// <summary>On the victory panel: keeps the zero-based index of the level played. Its two texts are scene data only.</summary>
public sealed class referencescriptvictorypanel : Behaviour
{
    public UiText? Flagscollected;
    public UiText? TotalFlags;
    public int currentLevel;

    /// <summary>The level played (1-based), published by the mission; the scene sets it when it builds the panel.</summary>
    public IBindable<int>? playedLevel;

    protected override void Start()
    {
        if (playedLevel is not null) currentLevel = playedLevel.Value - 1;
    }
}
