using MissionShooter.Engine;

namespace MissionShooter.Game.Objectives;

/// <summary>On the victory panel: the pause panel goes away whenever the victory panel is shown.</summary>
public sealed class OnVictoryEnabled : Behaviour
{
    public GameObject? PausePanel;

    protected override void OnEnable()
    {
        if (Exists(PausePanel)) PausePanel.SetActive(false);
    }
}
