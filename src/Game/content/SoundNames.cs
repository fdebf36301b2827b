namespace MissionShooter.Game.Content;

/// <summary>Names of the sounds of <see cref="ContentLibrary"/>; numbered names are variants of one sound.</summary>
public static class SoundNames
{
    /// <summary>How many footstep variants there are; see <see cref="Footstep"/>.</summary>
    public const int FootstepVariants = 4;
    /// <summary>How many hurt-cry variants there are; see <see cref="Hurt"/>.</summary>
    public const int HurtVariants = 4;
    /// <summary>How many explosion variants there are; see <see cref="Explosion"/>.</summary>
    public const int ExplosionVariants = 2;
    /// <summary>How many radio-chatter variants there are; see <see cref="Chatter"/>.</summary>
    public const int ChatterVariants = 3;
    /// <summary>How many cartridge-case variants there are; see <see cref="ShellCasing"/>.</summary>
    public const int ShellVariants = 3;

    /// <summary>The pistol's shot.</summary>
    public const string PistolShot = "PistolShot";
    /// <summary>The submachine gun's shot.</summary>
    public const string SmgShot = "SMGShot";
    /// <summary>The heavy machine gun's shot.</summary>
    public const string HmgShot = "HMGShot";
    /// <summary>A weapon's magazine change.</summary>
    public const string Reload = "Reload";
    /// <summary>The dry click of a trigger pulled with an empty magazine.</summary>
    public const string EmptyClick = "EmptyClick";
    /// <summary>The weapon being brought up, played when it is selected.</summary>
    public const string Ready = "Ready";
    /// <summary>The player's walking footstep loop.</summary>
    public const string WalkLoop = "WalkLoop";
    /// <summary>The player's running footstep loop.</summary>
    public const string RunLoop = "RunLoop";
    /// <summary>The player's crouched footstep loop.</summary>
    public const string CrouchLoop = "CrouchLoop";
    /// <summary>The player's ladder-climbing loop.</summary>
    public const string ClimbLoop = "ClimbLoop";
    /// <summary>The player leaving the ground.</summary>
    public const string Jump = "Jump";
    /// <summary>The player landing after a jump or fall.</summary>
    public const string Land = "Land";
    /// <summary>The ticking of a live bomb.</summary>
    public const string BombTick = "BombTick";
    /// <summary>The key clicks of the typed briefing and message texts.</summary>
    public const string Typing = "TypingClick";
    /// <summary>A button press in the menus and HUD.</summary>
    public const string UiClick = "UiClick";
    /// <summary>A confirmed purchase or reward.</summary>
    public const string UiConfirm = "UiConfirm";
    /// <summary>A soldier's death cry.</summary>
    public const string Death = "Death";
    /// <summary>A soldier's shout on spotting the player.</summary>
    public const string CallOut = "CallOut";
    /// <summary>The chime of a headshot.</summary>
    public const string Headshot = "HeadshotDing";
    /// <summary>The stinger of a won mission.</summary>
    public const string LevelComplete = "LevelComplete";
    /// <summary>The stinger of a lost mission.</summary>
    public const string LevelFail = "LevelFail";
    /// <summary>The in-mission music loop.</summary>
    public const string Music = "MusicLoop";

    /// <summary>Name of footstep variant i, 0-based below <see cref="FootstepVariants"/>.</summary>
    public static string Footstep(int i) => $"Footstep{i + 1}";

    /// <summary>Name of hurt-cry variant i, 0-based below <see cref="HurtVariants"/>.</summary>
    public static string Hurt(int i) => $"Hurt{i + 1}";

    /// <summary>Name of explosion variant i, 0-based below <see cref="ExplosionVariants"/>.</summary>
    public static string Explosion(int i) => $"Explosion{i + 1}";

    /// <summary>Name of radio-chatter variant i, 0-based below <see cref="ChatterVariants"/>.</summary>
    public static string Chatter(int i) => $"RadioChatter{i + 1}";

    /// <summary>Name of cartridge-case variant i, 0-based below <see cref="ShellVariants"/>.</summary>
    public static string ShellCasing(int i) => $"Shell{i + 1}";
}
