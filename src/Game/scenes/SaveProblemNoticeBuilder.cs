using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Scenes;

/// <summary>The save-problem notice of a scene: a red band below the top bar, above every other interface, that never takes the pointer.</summary>
public static class SaveProblemNoticeBuilder
{
    /// <summary>Above the HUD, the panels and the menus.</summary>
    public const int SortOrder = 90;

    private static readonly Color Band = new(0.55f, 0.08f, 0.06f, 0.92f);

    /// <summary>Adds the notice, hidden until the store reports a problem, to the scene being built.</summary>
    public static void Build(World world)
    {
        var canvas = UiFactory.CreateCanvas(world, "SaveProblemCanvas", SortOrder);
        var panel = UiFactory.CreateImage(canvas.Transform, "SaveProblemPanel", UiAnchor.Top, new Vector2(0f, 92f), new Vector2(940f, 36f), Band);
        panel.RaycastTarget = false;
        var text = UiFactory.CreateText(panel.Transform, "SaveProblemText", "", UiAnchor.Center, Vector2.Zero, new Vector2(920f, 32f), HudStyle.Body, TextAlign.Center);
        text.Color = HudStyle.Text;
        var notice = canvas.GameObject.AddComponent<SaveProblemNotice>();
        notice.panel = panel.GameObject;
        notice.message = text;
        panel.GameObject.SetActive(false);
    }
}
