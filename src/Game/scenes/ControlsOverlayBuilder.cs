using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Settings;

namespace MissionShooter.Game.Scenes;

/// <summary>Builds the controls overlay: a card over a dimmed screen listing each action's controls, with a close button; right of centre like the settings card.</summary>
public static class ControlsOverlayBuilder
{
    private const float RowHeight = 25f;

    /// <summary>A hidden group on <paramref name="canvas"/>; <paramref name="close"/> runs on its close button.</summary>
    public static GameObject Build(Transform canvas, Action close)
    {
        var group = HudStyle.Group(canvas, "ControlsOverlay", active: false);
        UiFactory.CreatePanel(group.Transform, "Dim", HudStyle.Dim);
        var rowCount = ControlNames.Actions.Length + ControlNames.Fixed.Length;
        var size = new Vector2(760f, 130f + rowCount * RowHeight + 70f);
        // Raised so the close button stays clear of the small banner at the bottom centre; opaque
        // so the settings card or pause panel beneath does not show through the list.
        var plate = MenuLook.CardPlate(group.Transform, "Card", UiAnchor.Center, new Vector2(SettingsScreenBuilder.CardOffset.X, -15f), size, HudStyle.Accent);
        plate.Color = MenuLook.CardOpaque;
        var card = plate.Transform;
        HudStyle.Label(card, "Title", "CONTROLS", UiAnchor.Top, new Vector2(0f, 16f), new Vector2(700f, 44f), 34f);
        HudStyle.Label(card, "Note", "Defaults shown unless changed in SETTINGS > CONTROLS.", UiAnchor.Top, new Vector2(0f, 60f), new Vector2(700f, 24f),
            HudStyle.Small, TextAlign.Center, HudStyle.Muted);
        Cells(card, "Head", 100f, "ACTION", "KEYBOARD / MOUSE", "GAMEPAD", HudStyle.Muted);

        var overlay = group.AddComponent<ControlsOverlay>();
        overlay.rows = new (UiText, UiText)[ControlNames.Actions.Length];
        var y = 130f;
        for (var i = 0; i < ControlNames.Actions.Length; i++, y += RowHeight)
            overlay.rows[i] = Cells(card, "Row" + i, y, ControlNames.Actions[i].Caption, "-", "-", HudStyle.Text);
        foreach (var (caption, keys, pad) in ControlNames.Fixed)
        {
            Cells(card, "Fixed" + caption.Replace(" ", ""), y, caption, keys, pad, HudStyle.Muted);
            y += RowHeight;
        }
        MenuLook.Button(card, "Close", "CLOSE", UiAnchor.Bottom, new Vector2(0f, -12f), new Vector2(200f, 50f), HudStyle.ButtonGrey, close).IsCancelButton = true;
        return group;
    }

    private static (UiText, UiText) Cells(Transform card, string name, float y, string caption, string keys, string pad, Color color)
    {
        HudStyle.Label(card, name + "Action", caption, UiAnchor.TopLeft, new Vector2(50f, y), new Vector2(220f, RowHeight), HudStyle.Body - 2f, TextAlign.Left, color);
        var k = HudStyle.Label(card, name + "Keys", keys, UiAnchor.TopLeft, new Vector2(280f, y), new Vector2(260f, RowHeight), HudStyle.Body - 2f, TextAlign.Left, color);
        var p = HudStyle.Label(card, name + "Pad", pad, UiAnchor.TopLeft, new Vector2(550f, y), new Vector2(180f, RowHeight), HudStyle.Body - 2f, TextAlign.Left, color);
        return (k, p);
    }
}
