using MissionShooter.Engine;

namespace MissionShooter.Game.Objectives;

/// <summary>A skip control for a cutscene: swaps the cutscene for what plays after it.</summary>
public sealed class skipbutton : Behaviour
{
    public GameObject? cutscene;
    public GameObject? timeline;

    public void skip()
    {
        if (Exists(cutscene)) cutscene.SetActive(false);
        if (Exists(timeline)) timeline.SetActive(true);
    }
}
