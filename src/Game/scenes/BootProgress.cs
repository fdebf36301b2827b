using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Scenes;

/// <summary>Fills the boot loading bar over the wait before the menu opens.</summary>
public sealed class BootProgress : Behaviour
{
    /// <summary>The loading bar, filled left to right.</summary>
    public UiImage? bar;

    /// <summary>Fills the bar by the game time since load over the boot card's wait.</summary>
    protected override void Update()
    {
        if (Exists(bar)) bar.FillAmount = MathUtil.Clamp01(Time.TimeSinceLevelLoad / MobileSpec.BootDelay);
    }
}
