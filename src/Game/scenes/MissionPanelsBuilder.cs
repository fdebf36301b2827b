/*
 * Builds the mission's screens and overlays as hidden objects under one canvas and hands their
 * references to the objects that run them. Build is the entry point: it fills the GameManager's
 * group array with the play HUD, pause, victory and defeat, then adds settings, effects, rank-up,
 * warning, fade and loading. Most references land in fields of the GameManager or the HUD, while
 * settings, controls, the warning and the defeat line stay on the builder's own properties. Pause
 * must come before victory, which reads the pause panel from the GameManager. Buttons that open
 * settings or controls look these up when clicked, because both are made after the buttons.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content;
using MissionShooter.Game.Core;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Objectives;
using MissionShooter.Game.Player;
using MissionShooter.Game.Settings;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The mission's panels: pause (group 1), victory with the lifetime statistics (group 2), defeat
/// (group 3), and the overlays above every group: victory and defeat effects, the rank-up panel,
/// the leaving-area warning, the start fade and the loading panel. Every panel starts hidden.
/// </summary>
public sealed class MissionPanelsBuilder
{
    /// <summary>
    /// Size of the pause buttons. They are placed 70 apart, so a height of 56 leaves a gap of 14
    /// between them.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(200f, 56f);
    /// <summary>
    /// Distance from the top of one statistics row to the next. A row itself is 4 shorter, 36, so
    /// neighbours do not touch.
    /// </summary>
    private const float RowHeight = 40f;

    /// <summary>
    /// Supplies the gem and flag icons of the victory rows; the other panels are made without it.
    /// </summary>
    private readonly ContentLibrary content;

    /// <summary>A builder with icons from <paramref name="content"/>.</summary>
    public MissionPanelsBuilder(ContentLibrary content) => this.content = content;

    /// <summary>The warning shown while the player is outside the play area, once built.</summary>
    public GameObject? LeavingAreaPanel { get; private set; }

    /// <summary>The settings screen over the pause panel, or null before <see cref="Build"/>.</summary>
    public SettingsScreen? Settings { get; private set; }

    /// <summary>The controls overlay, or null before <see cref="Build"/>.</summary>
    public GameObject? ControlsOverlay { get; private set; }

    /// <summary>The defeat panel's line; the briefing words it for the mode.</summary>
    public UiText? DefeatLine { get; private set; }

    /// <summary>Builds every panel; <paramref name="resume"/> is what RESUME does (the mission's resume when not given).</summary>
    public void Build(Transform canvas, GameManager gm, InGameProperties hud, GameObject playHud, Action? resume = null)
    {
        // A group's position in this array is its number: 0 play HUD, 1 pause, 2 victory, 3
        // defeat, so reordering renumbers them. The elements are also evaluated left to right, and
        // that is what sets gm.pausePanel in BuildPause before BuildVictory reads it.
        gm.reference = new GameObject?[] { playHud, BuildPause(canvas, gm, resume ?? gm.Resume), BuildVictory(canvas, gm), BuildDefeat(canvas, gm) };
        // These calls add their panels to the canvas after the groups above, with loading last;
        // keep that order, since the overlays are meant to lie above every group.
        BuildSettings(canvas, hud);
        BuildEffects(canvas, gm);
        BuildRankUp(canvas, gm);
        BuildWarning(canvas);
        BuildFade(canvas, hud);
        BuildLoading(canvas, gm);
    }

    /// <summary>
    /// Shared frame of pause, victory, defeat and rank-up: an inactive group holding a dimmer and a
    /// titled card. Callers put their content on the returned card and show or hide the screen
    /// through the group. The title is 40 narrower than the card, so a 420 card gets a 380 title.
    /// </summary>
    private static (GameObject Group, Transform Card) Screen(Transform canvas, string name, string title, Color titleColor, Vector2 cardSize)
    {
        var group = HudStyle.Group(canvas, name, active: false);
        UiFactory.CreatePanel(group.Transform, "Dim", HudStyle.Dim);
        var card = HudStyle.PlateImage(group.Transform, "Card", UiAnchor.Center, Vector2.Zero, cardSize, HudStyle.PlateSolid);
        HudStyle.Label(card.Transform, "Title", title, UiAnchor.Top, new Vector2(0f, 22f), new Vector2(cardSize.X - 40f, 56f), HudStyle.Title, TextAlign.Center, titleColor);
        return (group, card.Transform);
    }

    /// <summary>The settings screen and the controls overlay, opened from the pause panel and drawn over it; the mission stays paused underneath.</summary>
    private void BuildSettings(Transform canvas, InGameProperties hud)
    {
        var group = HudStyle.Group(canvas, "SettingsGroup", active: false);
        UiFactory.CreatePanel(group.Transform, "Dim", HudStyle.Dim);
        // The second callback reads ControlsOverlay when it runs, not here, where the overlay has
        // not been made yet. The last one lets the settings pages place their own sound and music
        // switches through Switch.
        Settings = new SettingsScreenBuilder(canvas.GameObject.World).Build(group, () => group.SetActive(false), () => Show(ControlsOverlay),
            (page, at, music) => Switch(page, at, music, hud));
        // The close action goes through the property because the overlay it has to hide exists
        // only once this very call has returned.
        ControlsOverlay = ControlsOverlayBuilder.Build(canvas, () => ControlsOverlay?.SetActive(false));
    }

    /// <summary>The twin of the HUD's sound switch: the same key, the same operations, so both show the same state.</summary>
    private static void Switch(Transform page, Vector2 at, bool music, InGameProperties hud)
    {
        // Moves the toggle up by half its height of 32, so that the given point marks its vertical
        // middle: for y = 100 it spans 84 to 116.
        var toggle = UiFactory.CreateToggle(page, music ? "MusicSwitch" : "SoundSwitch", "", UiAnchor.TopLeft, at - new Vector2(0f, 16f), new Vector2(110f, 32f));
        // "ON" is just the starting text; the listener below rewrites it at each change of the
        // toggle.
        var state = HudStyle.Label(toggle.Transform, "State", "ON", UiAnchor.Left, new Vector2(44f, 0f), new Vector2(60f, 32f), HudStyle.Body, TextAlign.Left);
        var mirror = toggle.GameObject.AddComponent<StoredSwitchToggle>();
        // Must be the key of the same sound kind that the listener below switches, or the toggle
        // would mirror one setting and change the other.
        mirror.key = music ? SaveKeys.MusicVolume : SaveKeys.SfxVolume;
        mirror.toggle = toggle;
        mirror.state = state;
        // Picks one of four HUD operations from the kind and the new value; a sound switch turned
        // off, for example, calls SfxVolumeOff and then reads "OFF".
        toggle.OnValueChanged.AddListener(on =>
        {
            if (music && on) hud.MusicVoluneOn();
            else if (music) hud.MusicVoluneOff();
            else if (on) hud.SfxVolumeOn();
            else hud.SfxVolumeOff();
            state.Text = on ? "ON" : "OFF";
        });
    }

    /// <summary>
    /// Does nothing for a screen that was not built or has since been destroyed, so a late click is
    /// harmless.
    /// </summary>
    private static void Show(GameObject? group)
    {
        if (group is not null && !group.IsDestroyed) group.SetActive(true);
    }

    /// <summary>
    /// Nests two objects: the outer group is returned for the group array, while the inner panel is
    /// stored as gm.pausePanel and can be hidden on its own.
    /// </summary>
    private GameObject BuildPause(Transform canvas, GameManager gm, Action resumeAction)
    {
        var group = HudStyle.Group(canvas, "PauseGroup", active: false);
        var (panel, card) = Screen(group.Transform, "PausePanel", "PAUSED", HudStyle.Text, new Vector2(420f, 470f));
        // Screen returns its group inactive. The inner panel is switched on here so that
        // activating the outer group is enough to show it.
        panel.SetActive(true);
        var resume = HudStyle.TextButton(card, "ResumeButton", "RESUME", UiAnchor.Top, new Vector2(0f, 100f), ButtonSize, HudStyle.ButtonGreen);
        resume.OnClick.AddListener(resumeAction);
        HudStyle.TextButton(card, "RestartButton", "RESTART", UiAnchor.Top, new Vector2(0f, 170f), ButtonSize, HudStyle.ButtonBlue).OnClick.AddListener(gm.Restart);
        // Settings is still null when this button is made on a first build, so the lambda looks it
        // up at the click.
        HudStyle.TextButton(card, "SettingsButton", "SETTINGS", UiAnchor.Top, new Vector2(0f, 240f), ButtonSize, HudStyle.ButtonGrey)
            .OnClick.AddListener(() => Show(Settings?.GameObject));
        HudStyle.TextButton(card, "ControlsButton", "CONTROLS", UiAnchor.Top, new Vector2(0f, 310f), ButtonSize, HudStyle.ButtonGrey)
            .OnClick.AddListener(() => Show(ControlsOverlay));
        HudStyle.TextButton(card, "HomeButton", "HOME", UiAnchor.Top, new Vector2(0f, 380f), ButtonSize, HudStyle.ButtonGrey).OnClick.AddListener(gm.Home);
        gm.pausePanel = panel;
        gm.resumeButton = resume.GameObject;
        return group;
    }

    /// <summary>
    /// Requires gm.pausePanel, gm.PlayedLevel and gm.Objectives to be set already, as all three are
    /// read while building.
    /// </summary>
    private GameObject BuildVictory(Transform canvas, GameManager gm)
    {
        var (group, card) = Screen(canvas, "VictoryGroup", "MISSION COMPLETE", HudStyle.Accent, new Vector2(560f, 470f));
        // The card alone, not the group with the dimmer; the whole group is what goes into the
        // group array.
        gm.YOUWINpanel = card.GameObject;
        // Built after the pause group: the victory takes the pause panel away whenever it shows.
        group.AddComponent<OnVictoryEnabled>().PausePanel = gm.pausePanel;
        var victoryPanel = card.GameObject.AddComponent<referencescriptvictorypanel>();
        victoryPanel.playedLevel = gm.PlayedLevel;
        var rows = UiFactory.CreateRect(card, "Stats", UiAnchor.Top, new Vector2(0f, 92f), new Vector2(480f, 6f * RowHeight)).Transform;
        // Running offset that Row advances by 40 per call: the first four rows sit at 0, 40, 80
        // and 120, leaving 160 for the shared slot.
        var y = 0f;
        gm.HeadshotsValue = Row(rows, "HeadshotsRow", "HEADSHOTS", ref y).Value;
        gm.TotalKills = Row(rows, "KillsRow", "TOTAL KILLS", ref y).Value;
        gm.AccuracyValue = Row(rows, "AccuracyRow", "ACCURACY %", ref y).Value;

        var diamonds = Row(rows, "DiamondsRow", "DIAMONDS", ref y, content.Texture(TextureNames.Gem));
        gm.TotalDiamondsCollected = diamonds.Row;
        gm.totalDiamondsCollectedVal = diamonds.Value;

        // Rows of the other modes share the slot after the diamonds; each mode shows only its own.
        var slotY = y;
        var defused = Row(rows, "BombsDefusedRow", "BOMBS DEFUSED", ref y);
        gm.BombsDefusedGO = defused.Row;
        gm.TotalBombsDefusedVal = defused.Value;
        defused.Row.AddComponent<ShowInMode>().mode = GameMode.BombDefuse.Value;

        // Steps back from 200 to 160 so this row lies exactly on the previous one. Without the
        // resets the flags row would start at 240, below the 240-high holder.
        y = slotY;
        var planted = Row(rows, "BombsPlantedRow", "BOMBS PLANTED", ref y);
        gm.TotalBombsPlantedVal = planted.Value;
        planted.Row.AddComponent<ShowInMode>().mode = GameMode.BombPlant.Value;

        y = slotY;
        var flags = Row(rows, "FlagsRow", "FLAGS COLLECTED", ref y, content.Texture(TextureNames.FlagCloth));
        gm.FlagsCollectedtoDisableInbombDefuse = flags.Row;
        var flagCount = flags.Row.AddComponent<FlagCountLabel>();
        flagCount.text = flags.Value;
        flagCount.flags = gm.Objectives.FlagsCollected;
        // The same label is also given to FlagCountLabel above, so both components refer to one
        // text.
        victoryPanel.Flagscollected = flags.Value;

        var buttons = new[] { ("NextButton", "NEXT", HudStyle.ButtonGreen, (Action)gm.Next), ("RestartButton", "RESTART", HudStyle.ButtonBlue, gm.Restart), ("HomeButton", "HOME", HudStyle.ButtonGrey, gm.Home) };
        // Centres the buttons at -170, 0 and 170; with a width of 156 they stand 14 apart and
        // reach 248 to each side, inside the card's half width of 280.
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, color, action) = buttons[i];
            HudStyle.TextButton(card, name, caption, UiAnchor.Bottom, new Vector2((i - 1) * 170f, -28f), new Vector2(156f, 56f), color).OnClick.AddListener(action);
        }
        return group;
    }

    /// <summary>
    /// Places one row at y and moves y on by the row height, so the order of calls is the order on
    /// screen. The value starts at "0" and is returned with the row, letting callers fill one and
    /// hide the other.
    /// </summary>
    private static (GameObject Row, UiText Value) Row(Transform rows, string name, string caption, ref float y, Texture? icon = null)
    {
        var row = UiFactory.CreateRect(rows, name, UiAnchor.TopLeft, new Vector2(0f, y), new Vector2(480f, RowHeight - 4f)).GameObject;
        UiFactory.CreateImage(row.Transform, "Line", UiAnchor.Bottom, Vector2.Zero, new Vector2(480f, 1f), new Color(1f, 1f, 1f, 0.12f)).RaycastTarget = false;
        var x = 8f;
        if (icon is not null)
        {
            HudStyle.Icon(row.Transform, "Icon", icon, UiAnchor.Left, new Vector2(x, 0f), new Vector2(26f, 26f));
            // Makes room for the 26-wide icon and a gap of 8, so the caption starts at 42 instead
            // of 8.
            x += 34f;
        }
        HudStyle.Label(row.Transform, "Caption", caption, UiAnchor.Left, new Vector2(x, 0f), new Vector2(300f, 30f), HudStyle.Body, TextAlign.Left, HudStyle.Muted);
        var value = HudStyle.Label(row.Transform, "Value", "0", UiAnchor.Right, new Vector2(-8f, 0f), new Vector2(140f, 30f), HudStyle.Large, TextAlign.Right);
        y += RowHeight;
        return (row, value);
    }

    private GameObject BuildDefeat(Transform canvas, GameManager gm)
    {
        var (group, card) = Screen(canvas, "DefeatGroup", "MISSION FAILED", HudStyle.Danger, new Vector2(460f, 300f));
        // This wording stays until something replaces the text through DefeatLine.
        DefeatLine = HudStyle.Label(card, "Hint", "The enemy held the compound.", UiAnchor.Top, new Vector2(0f, 96f), new Vector2(400f, 30f), HudStyle.Body, TextAlign.Center, HudStyle.Muted);
        HudStyle.TextButton(card, "RestartButton", "RESTART", UiAnchor.Bottom, new Vector2(-100f, -32f), new Vector2(180f, 56f), HudStyle.ButtonBlue).OnClick.AddListener(gm.Restart);
        HudStyle.TextButton(card, "HomeButton", "HOME", UiAnchor.Bottom, new Vector2(100f, -32f), new Vector2(180f, 56f), HudStyle.ButtonGrey).OnClick.AddListener(gm.Home);
        return group;
    }

    /// <summary>Banners over the frozen game: gold for a victory, a red wash for a defeat.</summary>
    private static void BuildEffects(Transform canvas, GameManager gm)
    {
        var victory = HudStyle.Group(canvas, "VictoryEffect", active: false);
        // The washes and the band ignore the pointer, so they do not catch clicks meant for what
        // lies beneath.
        UiFactory.CreatePanel(victory.Transform, "Wash", new Color(1f, 0.8f, 0.3f, 0.18f)).RaycastTarget = false;
        var band = UiFactory.CreateImage(victory.Transform, "Band", UiAnchor.Center, Vector2.Zero, new Vector2(1280f, 120f), new Color(0f, 0f, 0f, 0.55f));
        band.RaycastTarget = false;
        HudStyle.Label(band.Transform, "Text", "VICTORY", UiAnchor.Center, Vector2.Zero, new Vector2(600f, 100f), 72f, TextAlign.Center, HudStyle.Accent);
        gm.victoryEffect = victory;
        // Both fields hold the same object, so hiding the effect through one hides it for the
        // other too.
        gm.YOUWINEffect = victory;

        var defeat = HudStyle.Group(canvas, "DefeatEffect", active: false);
        UiFactory.CreatePanel(defeat.Transform, "Wash", new Color(0.6f, 0f, 0f, 0.35f)).RaycastTarget = false;
        HudStyle.Label(defeat.Transform, "Text", "YOU ARE DOWN", UiAnchor.Center, Vector2.Zero, new Vector2(700f, 100f), 64f, TextAlign.Center, HudStyle.Text);
        gm.defeatEffect = defeat;
    }

    private static void BuildRankUp(Transform canvas, GameManager gm)
    {
        var (panel, card) = Screen(canvas, "RankUpPanel", "RANK UP!", HudStyle.Accent, new Vector2(460f, 300f));
        // The whole screen with its dimmer, so activating this one object shows everything.
        gm.rankUpPanel = panel;
        gm.rankUp = HudStyle.Label(card, "RankNumber", "1", UiAnchor.Center, new Vector2(0f, 0f), new Vector2(200f, 70f), 64f, TextAlign.Center, HudStyle.Text);
        gm.rankUpdTexts = new UiText?[]
        {
            HudStyle.Label(card, "RankName", "BRONZE", UiAnchor.Bottom, new Vector2(0f, -60f), new Vector2(400f, 36f), HudStyle.Large, TextAlign.Center, HudStyle.Accent),
            HudStyle.Label(card, "RankNameSmall", "BRONZE", UiAnchor.Bottom, new Vector2(0f, -26f), new Vector2(400f, 24f), HudStyle.Small, TextAlign.Center, HudStyle.Muted),
        };
    }

    private void BuildWarning(Transform canvas)
    {
        var panel = HudStyle.PlateImage(canvas, "LeavingAreaPanel", UiAnchor.Top, new Vector2(0f, 140f), new Vector2(520f, 70f), HudStyle.Danger.WithAlpha(0.85f));
        HudStyle.Label(panel.Transform, "Title", "LEAVING THE MISSION AREA", UiAnchor.Top, new Vector2(0f, 6f), new Vector2(500f, 30f), HudStyle.Large);
        HudStyle.Label(panel.Transform, "Hint", "Turn back - you will be returned to the start", UiAnchor.Bottom, new Vector2(0f, -6f), new Vector2(500f, 24f), HudStyle.Small);
        panel.GameObject.SetActive(false);
        // Null until this point, so whoever needs the panel, such as the code setting up the area
        // boundary, must read it after Build.
        LeavingAreaPanel = panel.GameObject;
    }

    private static void BuildFade(Transform canvas, InGameProperties hud)
    {
        var fade = UiFactory.CreatePanel(canvas, "ScreenFade", Color.Black);
        fade.RaycastTarget = false;
        // The fader sits on the image it is given, so activating the stored object brings up both
        // together.
        fade.GameObject.AddComponent<ScreenFader>().image = fade;
        fade.GameObject.SetActive(false);
        hud.screenFade = fade.GameObject;
    }

    private static void BuildLoading(Transform canvas, GameManager gm)
    {
        var panel = UiFactory.CreatePanel(canvas, "LoadingPanel", new Color(0.05f, 0.06f, 0.07f, 1f));
        HudStyle.Label(panel.Transform, "Text", "LOADING...", UiAnchor.Center, Vector2.Zero, new Vector2(400f, 60f), HudStyle.Title, TextAlign.Center, HudStyle.Accent);
        HudStyle.Label(panel.Transform, "Hint", "Head shots drop diamonds.", UiAnchor.Bottom, new Vector2(0f, -40f), new Vector2(600f, 30f), HudStyle.Body, TextAlign.Center, HudStyle.Muted);
        panel.GameObject.SetActive(false);
        gm.loadingPanel = panel.GameObject;
    }
}
