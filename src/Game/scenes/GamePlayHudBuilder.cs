using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Content;
using MissionShooter.Game.Hud;
using MissionShooter.Game.Mission;
using MissionShooter.Game.Player;
using MissionShooter.Packages.Minimap;

namespace MissionShooter.Game.Scenes;

/// <summary>
/// The play HUD (group 0 of the mission's HUD groups). The on-screen touch controls draw
/// themselves on the lower left (stick) and along the right side below y 200 (buttons), so the HUD
/// keeps to the top band, the left column above the stick, and the centre. Each counter and bar is
/// bound to the published value it shows as it is made.
/// </summary>
public sealed class GamePlayHudBuilder
{
    /// <summary>Distance of the HUD's top row from the top edge, reference units.</summary>
    public const float TopMargin = 14f;
    /// <summary>Distance of the HUD's side columns from the side edges, reference units.</summary>
    public const float SideMargin = 16f;
    /// <summary>Edge of the square icon buttons (pause, sound, auto-shoot), reference units.</summary>
    public const float IconButtonSize = 56f;
    /// <summary>Spread of the crosshair's arms when not aiming, reference units.</summary>
    public const float CrosshairOpen = 22f;
    /// <summary>Spread of the crosshair's arms while aiming, reference units.</summary>
    public const float CrosshairClosed = 11f;
    /// <summary>Seconds the crosshair takes to close or open.</summary>
    public const float CrosshairSeconds = 0.15f;
    /// <summary>The radar's radius and top edge in the left column, between the grenade button and the stick.</summary>
    public const float RadarRadius = 72f;
    /// <summary>Top edge of the radar, reference units.</summary>
    public const float RadarTop = TopMargin + 132f;
    /// <summary>Distance the radar's rim stands for, m.</summary>
    public const float RadarRangeMetres = 45f;
    /// <summary>Opacity of the red flash when the player is hurt.</summary>
    public const float PainFlashAlpha = 0.25f;
    /// <summary>Size of a weapon button, reference units.</summary>
    public static readonly Vector2 WeaponButtonSize = new(64f, 40f);
    /// <summary>Captions of the weapon buttons, in slot order: the paired pistols, the SMG, the heavy machine gun.</summary>
    public static readonly string[] WeaponButtonCaptions = ["1 PST", "2 SMG", "3 HMG"];

    private readonly ContentLibrary content;

    /// <summary>A builder with icons from <paramref name="content"/>.</summary>
    public GamePlayHudBuilder(ContentLibrary content) => this.content = content;

    /// <summary>The radar of the play HUD; the scene gives it the player rig to track.</summary>
    public Minimap Radar { get; private set; } = null!;

    /// <summary>
    /// Builds the play HUD on <paramref name="canvas"/>, wiring its widgets into the managers and <paramref
    /// name="player"/>; returns the HUD's root.
    /// </summary>
    public GameObject Build(Transform canvas, GameManager gm, InGameProperties hud, LevelsController levels, PlayerHud player)
    {
        var play = HudStyle.Group(canvas, "PlayHud");
        var t = play.Transform;
        BuildPainFlash(t, player);
        BuildHealth(t, player);
        BuildGrenade(t, gm, player);
        BuildWeaponButtons(t, player);
        BuildTopBand(t, gm, hud);
        BuildButtons(t, gm, hud);
        BuildDiamonds(t, gm);
        BuildCrosshair(t, hud, player);
        BuildCentreMessages(t, gm, levels);
        BuildObjectiveBars(t, gm);
        BuildMiniMap(t, gm);
        return play;
    }

    private void BuildHealth(Transform parent, PlayerHud player)
    {
        var plate = HudStyle.PlateImage(parent, "Health", UiAnchor.TopLeft, new Vector2(SideMargin, TopMargin), new Vector2(290f, 46f));
        var p = plate.Transform;
        // A plain red cross: the kit has no health icon.
        UiFactory.CreateImage(p, "CrossV", UiAnchor.Left, new Vector2(19f, 0f), new Vector2(8f, 24f), HudStyle.Danger).RaycastTarget = false;
        UiFactory.CreateImage(p, "CrossH", UiAnchor.Left, new Vector2(11f, 0f), new Vector2(24f, 8f), HudStyle.Danger).RaycastTarget = false;
        player.HealthBar = HudStyle.Bar(p, "HealthBar", UiAnchor.Left, new Vector2(46f, 0f), new Vector2(150f, 18f), HudStyle.Good);
        player.healthtext = HudStyle.Label(p, "HealthText", "100", UiAnchor.Right, new Vector2(-12f, 0f), new Vector2(80f, 30f), HudStyle.Large, TextAlign.Right);
    }

    /// <summary>A red wash over the whole screen, first in the play HUD so every widget draws over it; it never takes the pointer.</summary>
    private static void BuildPainFlash(Transform parent, PlayerHud player)
    {
        var flash = UiFactory.CreateImage(parent, "PainFlash", UiAnchor.Center, Vector2.Zero, Vector2.Zero, HudStyle.Danger.WithAlpha(PainFlashAlpha));
        flash.GetComponent<UiRect>()!.Stretch();
        flash.RaycastTarget = false;
        flash.GameObject.SetActive(false);
        player.painflashtexture = flash.GameObject;
    }

    /// <summary>One button per weapon slot beside the grenade button; the rig binds them to the inventory.</summary>
    private static void BuildWeaponButtons(Transform parent, PlayerHud player)
    {
        var buttons = new UiButton[WeaponButtonCaptions.Length];
        var marks = new GameObject[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var position = new Vector2(SideMargin + 74f + i * (WeaponButtonSize.X + 6f), TopMargin + 64f);
            buttons[i] = HudStyle.TextButton(parent, "WeaponButton" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                WeaponButtonCaptions[i], UiAnchor.TopLeft, position, WeaponButtonSize, HudStyle.ButtonGrey.WithAlpha(0.7f));
            if (buttons[i].GetComponentInChildren<UiText>() is { } caption) caption.FontSize = HudStyle.Small;
            var mark = UiFactory.CreateImage(buttons[i].Transform, "InHand", UiAnchor.Bottom, new Vector2(0f, -3f), new Vector2(WeaponButtonSize.X - 16f, 4f), HudStyle.Accent);
            mark.RaycastTarget = false;
            mark.GameObject.SetActive(false);
            marks[i] = mark.GameObject;
        }
        player.weaponButtons = buttons;
        player.weaponMarks = parent.GameObject.AddComponent<WeaponButtonMarks>();
        player.weaponMarks.marks = marks;
    }

    private void BuildGrenade(Transform parent, GameManager gm, PlayerHud player)
    {
        var button = HudStyle.IconButton(parent, "GrenadeButton", content.Texture(TextureNames.Grenade), UiAnchor.TopLeft,
            new Vector2(SideMargin, TopMargin + 56f), 64f);
        var count = HudStyle.Label(button.Transform, "GrenadeCount", "10", UiAnchor.BottomRight, new Vector2(-4f, -2f), new Vector2(30f, 22f),
            HudStyle.Body, TextAlign.Right, HudStyle.Accent);
        gm.throwGrenadeButton = button;
        gm.grenadeCount = count;
        player.throwGrenadeButton = button;
        player.grenadeCount = count;
    }

    /// <summary>Level, kills and the mode's objective counter in one plate at the top centre.</summary>
    private void BuildTopBand(Transform parent, GameManager gm, InGameProperties hud)
    {
        var plate = HudStyle.PlateImage(parent, "Status", UiAnchor.Top, new Vector2(0f, TopMargin), new Vector2(430f, 60f)).Transform;
        HudStyle.Label(plate, "LevelCaption", "LEVEL", UiAnchor.TopLeft, new Vector2(14f, 6f), new Vector2(80f, 18f), HudStyle.Small, TextAlign.Left, HudStyle.Muted);
        gm.levelNumber = HudStyle.Label(plate, "LevelNumber", "1", UiAnchor.BottomLeft, new Vector2(14f, -6f), new Vector2(80f, 30f), HudStyle.Large, TextAlign.Left, HudStyle.Accent);
        CountText.Follow(gm.PlayedLevel, gm.levelNumber);

        HudStyle.Label(plate, "KillsCaption", "KILLS", UiAnchor.Top, new Vector2(-60f, 6f), new Vector2(110f, 18f), HudStyle.Small, TextAlign.Center, HudStyle.Muted);
        hud.currentKill = HudStyle.Label(plate, "CurrentKill", "0", UiAnchor.Bottom, new Vector2(-93f, -6f), new Vector2(50f, 30f), HudStyle.Large, TextAlign.Right);
        HudStyle.Label(plate, "KillsSlash", "/", UiAnchor.Bottom, new Vector2(-60f, -6f), new Vector2(14f, 30f), HudStyle.Large, TextAlign.Center, HudStyle.Muted);
        gm.totalKill = HudStyle.Label(plate, "TotalKill", "0", UiAnchor.Bottom, new Vector2(-27f, -6f), new Vector2(50f, 30f), HudStyle.Large, TextAlign.Left);
        CountText.Follow(gm.EnemiesInLevel, gm.totalKill);

        var flags = Slot(plate, "FlagModeStatus", "FLAGS", content.Texture(TextureNames.FlagCloth));
        gm.flagModeStatus = flags;
        gm.FlagsCollectedMainText = flags;
        gm.flagscollectedtext = Count(flags.Transform, "FlagsCollected", "0");
        CountText.Bind(gm.Objectives.FlagsCollected, gm.flagscollectedtext);

        var defuse = Slot(plate, "BombDiffuseStatus", "DEFUSED", null);
        gm.bombDiffuseStatus = defuse;
        gm.BombsDefused = Count(defuse.Transform, "BombsDefused", "0");
        CountText.Bind(gm.Objectives.BombsDefused, gm.BombsDefused);
        gm.totalbombs = Total(defuse.Transform, "TotalBombs");
        CountText.Follow(gm.BombsInLevel, gm.totalbombs);

        // Planted so far and the number wanted share one slot; the planted count keeps its own node
        // (the set-up hides it outside the planting mode).
        var plant = Slot(plate, "BombPlantedStats", "PLANTED", null);
        gm.bombPlantedStats = plant;
        var planted = UiFactory.CreateRect(plant.Transform, "MiniMapBombsPlanted", UiAnchor.Bottom, new Vector2(-32f, -4f), new Vector2(44f, 30f)).GameObject;
        gm.miniMapBombsPlanted = planted;
        gm.BombsPlantedInLevel = HudStyle.Label(planted.Transform, "BombsPlantedInLevel", "0", UiAnchor.Center, Vector2.Zero, new Vector2(44f, 30f),
            HudStyle.Large, TextAlign.Right, HudStyle.Accent);
        CountText.Bind(gm.Objectives.BombsPlanted, gm.BombsPlantedInLevel);
        gm.BombsToBePlanted = Total(plant.Transform, "BombsToBePlanted");
        CountText.Follow(gm.BombsToPlant, gm.BombsToBePlanted);
    }

    /// <summary>The right third of the status plate, one per mode; the set-up shows the mode's own.</summary>
    private static GameObject Slot(Transform plate, string name, string caption, Texture? icon)
    {
        var slot = UiFactory.CreateRect(plate, name, UiAnchor.Right, new Vector2(-10f, 0f), new Vector2(150f, 56f)).GameObject;
        slot.SetActive(false);
        HudStyle.Label(slot.Transform, "Caption", caption, UiAnchor.Top, new Vector2(0f, 2f), new Vector2(150f, 18f), HudStyle.Small, TextAlign.Center, HudStyle.Muted);
        if (icon is not null) HudStyle.Icon(slot.Transform, "Icon", icon, UiAnchor.BottomLeft, new Vector2(14f, -6f), new Vector2(34f, 26f));
        return slot;
    }

    private static UiText Count(Transform slot, string name, string text) =>
        HudStyle.Label(slot, name, text, UiAnchor.Bottom, new Vector2(-32f, -4f), new Vector2(44f, 30f), HudStyle.Large, TextAlign.Right, HudStyle.Accent);

    private static UiText Total(Transform slot, string name)
    {
        HudStyle.Label(slot, "Slash", "/", UiAnchor.Bottom, new Vector2(0f, -4f), new Vector2(14f, 30f), HudStyle.Large, TextAlign.Center, HudStyle.Muted);
        return HudStyle.Label(slot, name, "0", UiAnchor.Bottom, new Vector2(32f, -4f), new Vector2(44f, 30f), HudStyle.Large, TextAlign.Left);
    }

    /// <summary>Auto-shoot, sound, music and pause along the top right; each switch has an "on" and an "off" face in one place.</summary>
    private void BuildButtons(Transform parent, GameManager gm, InGameProperties hud)
    {
        var step = IconButtonSize + 10f;
        var pause = HudStyle.IconButton(parent, "PauseButton", content.Texture(TextureNames.Pause), UiAnchor.TopRight, new Vector2(-SideMargin, TopMargin), IconButtonSize);
        pause.OnClick.AddListener(gm.Pause);
        gm.pauseButton = pause.GameObject;

        var music = new Vector2(-SideMargin - step, TopMargin);
        hud.musicOn = Face(parent, "MusicOn", TextureNames.MusicOn, music, hud.MusicVoluneOff, Color.White);
        hud.musicOff = Face(parent, "MusicOff", TextureNames.MusicOff, music, hud.MusicVoluneOn, HudStyle.Muted);

        var sound = new Vector2(-SideMargin - 2f * step, TopMargin);
        hud.soundOn = Face(parent, "SoundOn", TextureNames.SoundOn, sound, hud.SfxVolumeOff, Color.White);
        hud.soundOff = Face(parent, "SoundOff", TextureNames.SoundOff, sound, hud.SfxVolumeOn, HudStyle.Muted);

        var auto = new Vector2(-SideMargin - 3f * step, TopMargin);
        hud.autoShootOn = Face(parent, "AutoShootOn", TextureNames.AutoShoot, auto, hud.AutoShoot_On, HudStyle.Accent);
        hud.autoShootOff = Face(parent, "AutoShootOff", TextureNames.AutoShoot, auto, hud.AutoShoot_Off, new Color(0.5f, 0.5f, 0.52f, 0.8f));
    }

    private GameObject Face(Transform parent, string name, string icon, Vector2 position, Action onClick, Color tint)
    {
        var button = HudStyle.IconButton(parent, name, content.Texture(icon), UiAnchor.TopRight, position, IconButtonSize, tint);
        button.OnClick.AddListener(onClick);
        return button.GameObject;
    }

    private void BuildDiamonds(Transform parent, GameManager gm)
    {
        var group = UiFactory.CreateRect(parent, "DiamondGO", UiAnchor.TopRight, new Vector2(-SideMargin, TopMargin + IconButtonSize + 10f), new Vector2(120f, 40f)).GameObject;
        group.SetActive(false);
        var plate = HudStyle.PlateImage(group.Transform, "Plate", UiAnchor.Center, Vector2.Zero, new Vector2(120f, 40f));
        HudStyle.Icon(plate.Transform, "Gem", content.Texture(TextureNames.Gem), UiAnchor.Left, new Vector2(8f, 0f), new Vector2(30f, 30f));
        gm.diamondCount = HudStyle.Label(plate.Transform, "DiamondCount", "0", UiAnchor.Right, new Vector2(-12f, 0f), new Vector2(70f, 30f), HudStyle.Large, TextAlign.Right);
        CountText.Bind(gm.Objectives.Diamonds, gm.diamondCount);
        gm.DiamondGO = group;

        var plus = HudStyle.Label(parent, "PlusOne", "+1", UiAnchor.TopRight, new Vector2(-SideMargin - 130f, TopMargin + IconButtonSize + 12f), new Vector2(50f, 36f),
            HudStyle.Large, TextAlign.Right, HudStyle.Accent).GameObject;
        plus.SetActive(false);
        gm.PlusOneAnim = plus;
    }

    private void BuildCrosshair(Transform parent, InGameProperties hud, PlayerHud player)
    {
        var aim = UiFactory.CreateRect(parent, "CrossHair", UiAnchor.Center, Vector2.Zero, new Vector2(80f, 80f)).GameObject;
        var spread = aim.AddComponent<CrosshairSpread>();
        var images = new UiImage[5];
        var sizes = new[] { new Vector2(3f, 14f), new Vector2(14f, 3f), new Vector2(3f, 14f), new Vector2(14f, 3f) };
        var names = new[] { "Top", "Right", "Bottom", "Left" };
        for (var i = 0; i < 4; i++)
        {
            images[i] = UiFactory.CreateImage(aim.Transform, names[i], UiAnchor.Center, Vector2.Zero, sizes[i], Color.White);
            images[i].RaycastTarget = false;
            spread.lines[i] = images[i].GetComponent<UiRect>();
        }
        images[4] = HudStyle.Icon(aim.Transform, "Dot", content.Texture(TextureNames.CrosshairDot), UiAnchor.Center, Vector2.Zero, new Vector2(6f, 6f));
        spread.Spread = CrosshairClosed;

        var controller = new AnimatorController("crosshair");
        controller.AddState("ZoomIn", AnimationClip.Build("ZoomIn", CrosshairSeconds).ClampForever()
            .Float("", CrosshairSpread.Property, (0f, CrosshairOpen), (CrosshairSeconds, CrosshairClosed)));
        controller.AddState("ZoomOut", AnimationClip.Build("ZoomOut", CrosshairSeconds).ClampForever()
            .Float("", CrosshairSpread.Property, (0f, CrosshairClosed), (CrosshairSeconds, CrosshairOpen)));
        controller.DefaultState = "ZoomIn";
        var animator = aim.AddComponent<Animator>();
        animator.Controller = controller;

        hud.crossHair = images;
        hud.crossHairAnimator = animator;
        hud.normelColor = Color.White;
        hud.enemyPointColor = HudStyle.Danger;
        player.AIM = aim;

        var marker = UiFactory.CreateImage(parent, "HitMarker", UiAnchor.Center, Vector2.Zero, new Vector2(64f, 64f), HudStyle.Accent.WithAlpha(0.55f));
        marker.FillMethod = FillMethod.Radial360;
        marker.RingThickness = 2f;
        marker.RaycastTarget = false;
        hud.hitMarker = marker.GameObject;

        var arrow = UiFactory.CreateRect(parent, "HitIndicator", UiAnchor.Center, Vector2.Zero, new Vector2(10f, 10f)).GameObject;
        arrow.AddComponent<HitDirectionArrow>();
        arrow.SetActive(false);
        hud.indicator = arrow;
    }

    private static void BuildCentreMessages(Transform parent, GameManager gm, LevelsController levels)
    {
        var last = HudStyle.PlateImage(parent, "LastEnemyRemaining", UiAnchor.Top, new Vector2(0f, 88f), new Vector2(300f, 36f), HudStyle.Danger.WithAlpha(0.75f));
        HudStyle.Label(last.Transform, "Text", "LAST ENEMY REMAINING", UiAnchor.Center, Vector2.Zero, new Vector2(290f, 30f), HudStyle.Body);
        last.GameObject.SetActive(false);
        levels.LastEnemyRemaining = last.GameObject;

        var head = HudStyle.Label(parent, "HeadShotText", "HEADSHOT!", UiAnchor.Center, new Vector2(0f, -110f), new Vector2(300f, 50f), HudStyle.Title, TextAlign.Center, HudStyle.Accent);
        head.GameObject.SetActive(false);
        gm.HeadShotText = head.GameObject;
    }

    /// <summary>The defuse and planting progress bars sit below the crosshair, clear of the stick and the buttons.</summary>
    private static void BuildObjectiveBars(Transform parent, GameManager gm)
    {
        var defuse = HudStyle.PlateImage(parent, "BombDiffuseBar", UiAnchor.Center, new Vector2(0f, 120f), new Vector2(340f, 74f));
        HudStyle.Label(defuse.Transform, "Caption", "DEFUSING BOMB", UiAnchor.Top, new Vector2(0f, 6f), new Vector2(320f, 22f), HudStyle.Body);
        var slider = UiFactory.CreateSlider(defuse.Transform, "BombSlider", UiAnchor.Bottom, new Vector2(-30f, -14f), new Vector2(240f, 16f), 0f, 100f, 0f);
        slider.Interactable = false;
        gm.bombSlider = slider;
        gm.bombSliderValue = HudStyle.Label(defuse.Transform, "BombSliderValue", "0%", UiAnchor.BottomRight, new Vector2(-12f, -8f), new Vector2(60f, 28f),
            HudStyle.Body, TextAlign.Right, HudStyle.Accent);
        defuse.GameObject.SetActive(false);
        gm.bombDiffuseBar = defuse.GameObject;
        DefuseBarView.Bind(gm.Objectives, gm.bombDiffuseBar, gm.bombSlider, gm.bombSliderValue);

        var plant = HudStyle.PlateImage(parent, "LoadingBarBombPlant", UiAnchor.Center, new Vector2(0f, 120f), new Vector2(340f, 64f));
        HudStyle.Label(plant.Transform, "Caption", "PLANTING BOMB...", UiAnchor.Top, new Vector2(0f, 6f), new Vector2(320f, 22f), HudStyle.Body);
        HudStyle.Bar(plant.Transform, "Progress", UiAnchor.Bottom, new Vector2(0f, -12f), new Vector2(300f, 16f), HudStyle.Accent);
        plant.GameObject.SetActive(false);
        gm.LoadingBarBombPlant = plant.GameObject;
        ShownWhen.Bind(gm.Objectives.PlantBarShown, gm.LoadingBarBombPlant);
    }

    /// <summary>
    /// The radar in the left column, heading-up on the player; it draws under the canvas and hides with
    /// the play HUD.
    /// </summary>
    private void BuildMiniMap(Transform parent, GameManager gm)
    {
        var size = new Vector2(2f * RadarRadius, 2f * RadarRadius);
        var host = UiFactory.CreateRect(parent, "Radar", UiAnchor.TopLeft, new Vector2(SideMargin, RadarTop), size).GameObject;
        Radar = host.AddComponent<Minimap>();
        Radar.RangeMetres = RadarRangeMetres;
        Radar.Orientation = MinimapOrientation.HeadingUp;
        var placement = host.AddComponent<HudRadarPlacement>();
        placement.radar = Radar;
        placement.radius = RadarRadius;
        placement.centre = new Vector2(SideMargin + RadarRadius, RadarTop + RadarRadius);

    }
}
