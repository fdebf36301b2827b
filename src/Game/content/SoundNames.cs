namespace MissionShooter.Game.Content;

/// <summary>Names of the sounds of <see cref="ContentLibrary"/>; numbered names are variants of one sound.</summary>
public static class SoundNames
{
    public const int FootstepVariants = 4;
    public const int HurtVariants = 4;
    public const int ExplosionVariants = 2;
    public const int ChatterVariants = 3;
    public const int ShellVariants = 3;

    public const string PistolShot = "PistolShot";
    public const string SmgShot = "SMGShot";
    public const string HmgShot = "HMGShot";
    public const string Reload = "Reload";
    public const string EmptyClick = "EmptyClick";
    public const string Ready = "Ready";
    public const string WalkLoop = "WalkLoop";
    public const string RunLoop = "RunLoop";
    public const string CrouchLoop = "CrouchLoop";
    public const string ClimbLoop = "ClimbLoop";
    public const string Jump = "Jump";
    public const string Land = "Land";
    public const string BombTick = "BombTick";
    public const string Typing = "TypingClick";
    public const string UiClick = "UiClick";
    public const string UiConfirm = "UiConfirm";
    public const string Death = "Death";
    public const string CallOut = "CallOut";
    public const string Headshot = "HeadshotDing";
    public const string LevelComplete = "LevelComplete";
    public const string LevelFail = "LevelFail";
    public const string Music = "MusicLoop";

    public static string Footstep(int i) => $"Footstep{i + 1}";

    public static string Hurt(int i) => $"Hurt{i + 1}";

    public static string Explosion(int i) => $"Explosion{i + 1}";

    public static string Chatter(int i) => $"RadioChatter{i + 1}";

    public static string ShellCasing(int i) => $"Shell{i + 1}";
}
