using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// The briefing shown when play begins: the stored mode's title and task, and the level's own line
/// where the level data gives one; it hides after <see cref="seconds"/> of game time, counted from
/// when it is first shown (after an intro, once the HUD appears). It also words the defeat panel's
/// line for the mode.
/// </summary>
public sealed class BriefingCard : Behaviour
{
    /// <summary>Shows the mode's title.</summary>
    public UiText? title;
    /// <summary>Shows the mode's task.</summary>
    public UiText? line;
    /// <summary>Shows the level's own briefing line, or nothing.</summary>
    public UiText? levelLine;
    /// <summary>The defeat panel's line, worded for the mode.</summary>
    public UiText? defeatLine;

    /// <summary>The level data's briefing lines by level number 1 to 15 at index level - 1; empty for none.</summary>
    public string[] levelLines = Array.Empty<string>();

    /// <summary>Game seconds the card stays up once shown.</summary>
    public float seconds = 7f;

    private float shownFor;

    /// <summary>Fills the texts for the stored mode and level.</summary>
    protected override void Awake()
    {
        var mode = GameMode.FromValue(Store.GetString(SaveKeys.Mode));
        var level = mode is null ? 1 : Store.GetInt(mode.LevelKey);
        if (level is < 1 or > GameMode.LevelsPerMode) level = 1;
        if (title is not null) title.Text = MissionBriefings.Title(mode);
        if (line is not null) line.Text = MissionBriefings.Line(mode);
        if (levelLine is not null) levelLine.Text = level - 1 < levelLines.Length ? levelLines[level - 1] : "";
        if (defeatLine is not null) defeatLine.Text = MissionBriefings.DefeatLine(mode);
    }

    /// <summary>Hides the card once it was shown for <see cref="seconds"/>.</summary>
    protected override void Update()
    {
        shownFor += Time.DeltaTime;
        if (shownFor >= seconds) GameObject.SetActive(false);
    }
}
