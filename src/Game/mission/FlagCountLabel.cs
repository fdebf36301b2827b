using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Mission;

/// <summary>The victory panel's flags row: shows the flags picked up in this mission when the panel opens.</summary>
public sealed class FlagCountLabel : Behaviour
{
    /// <summary>The row's number.</summary>
    public UiText? text;

    /// <summary>The mission's published flag count; the scene sets it when it builds the panel.</summary>
    public IBindable<int>? flags;

    /// <summary>Writes the mission's flag count when the victory panel opens.</summary>
    protected override void OnEnable()
    {
        if (Exists(text) && flags is not null) text.Text = NumberText.Of(flags.Value);
    }
}
