using MissionShooter.Engine;

namespace MissionShooter.Game.Objectives;

/// <summary>A skip control for a cutscene: swaps the cutscene for what plays after it.</summary>
public sealed class skipbutton : Behaviour
{
    /// <summary>The cutscene hidden by the skip.</summary>
    public GameObject? cutscene;
    /// <summary>What plays after the cutscene, shown by the skip.</summary>
    public GameObject? timeline;

    /// <summary>Hides the cutscene and shows what follows it.</summary>
    public void skip()
    {
        if (Exists(cutscene)) cutscene.SetActive(false);
        if (Exists(timeline)) timeline.SetActive(true);
    }
}
