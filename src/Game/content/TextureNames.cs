namespace MissionShooter.Game.Content;

/// <summary>Names of the textures of <see cref="ContentLibrary"/>.</summary>
public static class TextureNames
{
    /// <summary>Grey concrete for walls and floors.</summary>
    public const string Concrete = "Concrete";
    /// <summary>Red brick for walls.</summary>
    public const string Brick = "Brick";
    /// <summary>Wooden planks for floors, ramps and sheds.</summary>
    public const string WoodPlanks = "WoodPlanks";
    /// <summary>The crate's boarded faces.</summary>
    public const string Crate = "Crate";
    /// <summary>Brushed steel for tanks, barrels and fittings.</summary>
    public const string MetalBrushed = "MetalBrushed";
    /// <summary>Corrugated sheet for containers and roofs.</summary>
    public const string MetalCorrugated = "MetalCorrugated";
    /// <summary>The sand of the compound's ground.</summary>
    public const string Sand = "Sand";
    /// <summary>Green woodland camouflage for soldiers.</summary>
    public const string CamoWoodland = "CamoWoodland";
    /// <summary>Tan desert camouflage for soldiers.</summary>
    public const string CamoDesert = "CamoDesert";
    /// <summary>The pistol's plain finish.</summary>
    public const string GunDefault = "GunDefault";
    /// <summary>The submachine gun's plain finish.</summary>
    public const string SmgDefault = "SMGDefault";
    /// <summary>The heavy machine gun's plain finish.</summary>
    public const string HmgDefault = "HMGDefault";
    /// <summary>The shop skin of the first pistol.</summary>
    public const string GunSkin = "GunGold";
    /// <summary>The shop skin of the second pistol.</summary>
    public const string Gun2Skin = "Gun2Gold";
    /// <summary>The shop skin of the submachine gun.</summary>
    public const string SmgSkin = "SMGTiger";
    /// <summary>The shop skin of the heavy machine gun.</summary>
    public const string HmgSkin = "HMGDigital";
    /// <summary>The cloth of a flag.</summary>
    public const string FlagCloth = "FlagCloth";
    /// <summary>The diamond (gem) icon of prices and rewards.</summary>
    public const string Gem = "IconGem";
    /// <summary>The grenade button and counter icon.</summary>
    public const string Grenade = "IconGrenade";
    /// <summary>One arm of the spreading crosshair.</summary>
    public const string CrosshairLine = "CrosshairLine";
    /// <summary>The crosshair's centre dot.</summary>
    public const string CrosshairDot = "CrosshairDot";
    /// <summary>The arrow that points towards where a hit came from.</summary>
    public const string HitArrow = "HitArrow";
    /// <summary>The pause button icon.</summary>
    public const string Pause = "IconPause";
    /// <summary>The sound toggle, sound on.</summary>
    public const string SoundOn = "IconSoundOn";
    /// <summary>The sound toggle, sound off.</summary>
    public const string SoundOff = "IconSoundOff";
    /// <summary>The music toggle, music on.</summary>
    public const string MusicOn = "IconMusicOn";
    /// <summary>The music toggle, music off.</summary>
    public const string MusicOff = "IconMusicOff";
    /// <summary>The auto-shoot toggle icon.</summary>
    public const string AutoShoot = "IconAutoShoot";
}
