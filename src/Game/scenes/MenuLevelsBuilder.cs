/*
 * Lays out a level selection screen for one mode and connects it to the menu. Build asks three
 * selectors for the mode's title, button array and handlers, then creates the buttons in level
 * order and stores them in the menu's own array. Pressing a level passes its 1-based number to the
 * menu, and the play button runs the mode's start handler. Buttons begin in their locked look, so
 * other code has to unlock them.
 */
using System.Globalization;
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Core;
using MissionShooter.Game.Menu;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// A mode's level panel: fifteen level buttons in a grid, a play button for the marked level and
/// a back button. Each level button's child 0 is the marker (an accent frame behind the face),
/// child 1 the unlocked look (the face with the number), and a padlock stands in for the face
/// while it is hidden.
/// </summary>
public sealed class MenuLevelsBuilder
{
    /// <summary>Level buttons per row.</summary>
    public const int Columns = 5;
    /// <summary>Size of a level button, reference units.</summary>
    public static readonly Vector2 ButtonSize = new(150f, 100f);
    private const float Gap = 22f;
    /// <summary>
    /// Used twice, for how far the frame reaches past the button and for its larger corner radius,
    /// so the two stay matched.
    /// </summary>
    private const float MarkerWidth = 5f;

    private readonly MenuManager menu;

    /// <summary>A builder that wires its buttons to <paramref name="menu"/>.</summary>
    public MenuLevelsBuilder(MenuManager menu) => this.menu = menu;

    /// <summary>Builds the level panel of <paramref name="mode"/>, fifteen buttons, level 1 first.</summary>
    public GameObject Build(Transform canvas, GameMode mode)
    {
        // The panel comes back hidden and named after the mode value with "Levels" appended.
        var panel = MenuLook.Panel(canvas, mode.Value + "Levels");
        var t = panel.Transform;
        MenuLook.Heading(t, Title(mode), "Clear a level to open the next one.");
        // This is the menu's own array, filled in place below, so it must already hold at least
        // LevelsPerMode slots.
        var buttons = ButtonsOf(mode);
        var (choose, play) = Operations(mode);
        var width = Columns * ButtonSize.X + (Columns - 1) * Gap;
        // Adding Columns - 1 before dividing rounds up, so a partly filled last row still counts:
        // 15 levels give 19 / 5 = 3 rows.
        var rows = (GameMode.LevelsPerMode + Columns - 1) / Columns;
        var height = rows * ButtonSize.Y + (rows - 1) * Gap;
        // Centre of the first button. With 15 levels the grid is 838 by 344, which gives (-344,
        // -102); the extra 20 moves the grid down, away from the heading.
        var origin = new Vector2(-width * 0.5f + ButtonSize.X * 0.5f, -height * 0.5f + ButtonSize.Y * 0.5f + 20f);
        for (var i = 0; i < GameMode.LevelsPerMode; i++)
        {
            // The remainder picks the column and the quotient the row. Level 7 has i = 6, so it
            // lands in column 1, row 1, at (-172, 20).
            var position = origin + new Vector2(i % Columns * (ButtonSize.X + Gap), i / Columns * (ButtonSize.Y + Gap));
            // Declared inside the loop so that each handler captures its own number; capturing i
            // would hand every button the value left after the loop.
            var level = i + 1;
            buttons[i] = LevelButton(t, level, position, () => choose(level));
        }
        MenuLook.Button(t, "Play", "PLAY", UiAnchor.BottomRight, new Vector2(-MenuLook.Margin, -MenuLook.Margin), new Vector2(260f, 64f), HudStyle.ButtonGreen, play);
        HudStyle.Label(t, "PlayHint", "plays the marked level", UiAnchor.BottomRight, new Vector2(-MenuLook.Margin - 300f, -MenuLook.Margin - 20f),
            new Vector2(260f, 24f), HudStyle.Body, TextAlign.Right, HudStyle.Muted);
        MenuLook.Back(t, () => menu.EnablePanel(MenuManager.ModePanel));
        return panel;
    }

    /// <summary>
    /// Builds one button in its locked state. The order of creation matters, because the marker has
    /// to be child 0 and the unlocked face child 1.
    /// </summary>
    private static GameObject LevelButton(Transform parent, int level, Vector2 position, Action onClick)
    {
        var go = UiFactory.CreateRect(parent, "Level" + level, UiAnchor.Center, position, ButtonSize).GameObject;
        var back = go.AddComponent<UiImage>();
        back.Color = MenuLook.Locked;
        back.CornerRadius = HudStyle.Corner;
        var number = level.ToString(CultureInfo.InvariantCulture);

        var marker = UiFactory.CreateImage(go.Transform, "Marker", UiAnchor.Center, Vector2.Zero, Vector2.Zero, HudStyle.Accent);
        // Negative insets push the frame 5 units outside the button on each side, so a rim shows
        // around the face. The radius grows by the same 5, from 8 to 13, to keep the curves
        // parallel.
        marker.GetComponent<UiRect>()!.Stretch(-MarkerWidth, -MarkerWidth, -MarkerWidth, -MarkerWidth);
        marker.CornerRadius = HudStyle.Corner + MarkerWidth;
        marker.RaycastTarget = false;
        marker.GameObject.SetActive(false);

        var face = UiFactory.CreatePanel(go.Transform, "Unlocked", MenuLook.CardFace);
        face.CornerRadius = HudStyle.Corner;
        HudStyle.Label(face.Transform, "Number", number, UiAnchor.Center, new Vector2(0f, -8f), new Vector2(140f, 50f), HudStyle.Title);
        HudStyle.Label(face.Transform, "Caption", "LEVEL", UiAnchor.Bottom, new Vector2(0f, -8f), new Vector2(140f, 20f), HudStyle.Small, TextAlign.Center, HudStyle.Muted);
        face.GameObject.SetActive(false);

        // Created after the face, so it does not disturb the first two child positions.
        var locked = UiFactory.CreateRect(go.Transform, "Locked", UiAnchor.Center, Vector2.Zero, Vector2.Zero).Stretch().GameObject;
        MenuLook.Padlock(locked.Transform, new Vector2(0f, -8f), 42f, HudStyle.Muted.WithAlpha(0.7f));
        HudStyle.Label(locked.Transform, "Number", number, UiAnchor.Bottom, new Vector2(0f, -8f), new Vector2(140f, 20f), HudStyle.Small, TextAlign.Center, HudStyle.Muted.WithAlpha(0.7f));
        var glyph = go.AddComponent<LevelLockGlyph>();
        glyph.unlockedLook = face.GameObject;
        glyph.glyph = locked;
        var look = go.AddComponent<LevelButtonLook>();
        look.Marker = marker.GameObject;
        look.UnlockedLook = face.GameObject;

        // The press feedback targets the face, while the button itself refuses presses until its
        // Interactable flag is set.
        var button = go.AddComponent<UiButton>();
        button.TargetGraphic = face;
        button.Interactable = false;
        MenuLook.Bind(button, onClick);
        return go;
    }

    /// <summary>
    /// The last branch has no test, so a mode other than the first three gets the hostage array.
    /// Operations and Title fall through the same way, and a new mode needs a branch in all three.
    /// </summary>
    private GameObject?[] ButtonsOf(GameMode mode) =>
        mode == GameMode.FlagCollect ? menu.flagLevelsBtn
        : mode == GameMode.BombDefuse ? menu.bombLevelsBtn
        : mode == GameMode.BombPlant ? menu.bombPlantLevelsBtn
        : menu.hostageRescueLevelsBtn;

    /// <summary>
    /// Pairs the handler that takes a level number with the one that starts the mode, both bound to
    /// this builder's menu.
    /// </summary>
    private (Action<int> Choose, Action Play) Operations(GameMode mode) =>
        mode == GameMode.FlagCollect ? (menu.LevelIndexFlag, menu.FlagCollection)
        : mode == GameMode.BombDefuse ? (menu.LevelIndexBomb, menu.BombDiffuse)
        : mode == GameMode.BombPlant ? (menu.LevelIndexBombPlant, menu.BombPlant)
        : (menu.LevelIndexHostageRescue, menu.HostageRescue);

    private static string Title(GameMode mode) =>
        mode == GameMode.FlagCollect ? "FLAG COLLECTION"
        : mode == GameMode.BombDefuse ? "BOMB DEFUSAL"
        : mode == GameMode.BombPlant ? "BOMB PLANTING"
        : "HOSTAGE RESCUE";
}
