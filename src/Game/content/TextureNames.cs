namespace MissionShooter.Game.Content;

/// <summary>Names of the textures of <see cref="ContentLibrary"/>.</summary>
public static class TextureNames
{
    public const string Concrete = "Concrete";
    public const string Brick = "Brick";
    public const string WoodPlanks = "WoodPlanks";
    public const string Crate = "Crate";
    public const string MetalBrushed = "MetalBrushed";
    public const string MetalCorrugated = "MetalCorrugated";
    public const string Sand = "Sand";
    public const string CamoWoodland = "CamoWoodland";
    public const string CamoDesert = "CamoDesert";
    public const string GunDefault = "GunDefault";
    public const string SmgDefault = "SMGDefault";
    public const string HmgDefault = "HMGDefault";
    public const string GunSkin = "GunGold";
    public const string Gun2Skin = "Gun2Gold";
    public const string SmgSkin = "SMGTiger";
    public const string HmgSkin = "HMGDigital";
    public const string FlagCloth = "FlagCloth";
    public const string Gem = "IconGem";
    public const string Grenade = "IconGrenade";
    public const string CrosshairLine = "CrosshairLine";
    public const string CrosshairDot = "CrosshairDot";
    public const string HitArrow = "HitArrow";
    public const string Pause = "IconPause";
    public const string SoundOn = "IconSoundOn";
    public const string SoundOff = "IconSoundOff";
    public const string MusicOn = "IconMusicOn";
    public const string MusicOff = "IconMusicOff";
    public const string AutoShoot = "IconAutoShoot";
}
