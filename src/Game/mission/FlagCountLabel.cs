using System.Globalization;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Game.Mission;

/// <summary>The victory panel's flags row: shows the flags picked up in this mission when the panel opens.</summary>
public sealed class FlagCountLabel : Behaviour
{
    /// <summary>The row's number.</summary>
    public UiText? text;

    /// <summary>Writes the mission's flag count.</summary>
    protected override void OnEnable()
    {
        var gm = GameManager.Instance;
        if (Exists(text) && gm is not null) text.Text = gm.flagcollectcounter.ToString(CultureInfo.InvariantCulture);
    }
}
