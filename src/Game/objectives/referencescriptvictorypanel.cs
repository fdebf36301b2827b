using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Mission;

namespace MissionShooter.Game.Objectives;

/// <summary>On the victory panel: keeps the zero-based index of the level played. Its two texts are scene data only.</summary>
public sealed class referencescriptvictorypanel : Behaviour
{
    public UiText? Flagscollected;
    public UiText? TotalFlags;
    public int currentLevel;

    protected override void Start()
    {
        var gm = GameManager.Instance;
        if (gm is not null) currentLevel = gm.currentLevel - 1;
    }
}
