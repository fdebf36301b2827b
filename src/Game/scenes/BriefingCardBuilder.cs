using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content.Data;
using MissionShooter.Game.Objectives;

namespace MissionShooter.Game.Scenes;

/// <summary>The briefing card at the top centre of the play HUD, filled in by its <see cref="BriefingCard"/>.</summary>
public static class BriefingCardBuilder
{
    /// <summary>Name of the card's object.</summary>
    public const string Name = "Briefing";

    private static readonly Vector2 Size = new(900f, 104f);

    /// <summary>
    /// Builds the card on the play HUD with each level's briefing line from <paramref name="levels"/>; <paramref
    /// name="defeatLine"/> is the defeat panel's line it fills.
    /// </summary>
    public static BriefingCard Build(Transform playHud, LevelData levels, UiText? defeatLine)
    {
        // Below the weapon buttons and the diamond counter, so it covers nothing a player may press.
        var plate = HudStyle.PlateImage(playHud, Name, UiAnchor.Top, new Vector2(0f, 136f), Size, HudStyle.Plate);
        plate.RaycastTarget = false;
        var t = plate.Transform;
        var card = plate.GameObject.AddComponent<BriefingCard>();
        card.title = HudStyle.Label(t, "Title", "", UiAnchor.Top, new Vector2(0f, 8f), new Vector2(Size.X - 30f, 30f), HudStyle.Large, TextAlign.Center, HudStyle.Accent);
        card.line = HudStyle.Label(t, "Line", "", UiAnchor.Top, new Vector2(0f, 42f), new Vector2(Size.X - 30f, 26f), HudStyle.Body, TextAlign.Center, HudStyle.Text);
        card.levelLine = HudStyle.Label(t, "LevelLine", "", UiAnchor.Top, new Vector2(0f, 70f), new Vector2(Size.X - 30f, 26f), HudStyle.Body, TextAlign.Center, HudStyle.Muted);
        card.defeatLine = defeatLine;
        var lines = new string[levels.SoldierSkills.Count];
        for (var i = 0; i < lines.Length; i++) lines[i] = levels.SoldierSkills[i].briefing;
        card.levelLines = lines;
        return card;
    }
}
