using MissionShooter.Engine;

namespace MissionShooter.Game.Objectives;

/// <summary>On the victory panel: the pause panel goes away whenever the victory panel is shown.</summary>
public sealed class OnVictoryEnabled : Behaviour
{
    /// <summary>The pause panel hidden when the victory panel shows.</summary>
    public GameObject? PausePanel;

    /// <summary>Hides the pause panel.</summary>
    protected override void OnEnable()
    {
        if (Exists(PausePanel)) PausePanel.SetActive(false);
    }
}
