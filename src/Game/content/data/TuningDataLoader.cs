/*
 * Turns the tuning JSON into one GameTuning, or throws at the first value it refuses. Each table
 * row pairs a field name and its range with a setter, and a record is filled by passing it through
 * its table row by row, every setter handing back a changed copy. Load feeds the built-in text to
 * Parse, which walks the player, the push force and then the weapons. Rules that join two fields,
 * or that hold for one gun alone, can't be put in a row, so they are checked after the record is
 * filled.
 */
namespace MissionShooter.Game.Content.Data;

/// <summary>
/// Loads and checks tuning.json, the player's and the weapons' tuning. Every field must be present
/// and in range; a problem names the file, the record and the field with the value it holds.
/// </summary>
public static class TuningDataLoader
{
    /// <summary>The name of the tuning file among the game's data files.</summary>
    public const string TuningFile = "tuning.json";

    /// <summary>
    /// Marks a range without an upper limit. TuningKnob compares its maximum with exactly this
    /// value to word the error as "at least 0" rather than "between 0 and ...", so another large
    /// number here would spoil the message.
    /// </summary>
    private const float Any = float.MaxValue;
    /// <summary>
    /// A constant of a generic type has the same value for every type argument, so the firearm and
    /// grenade tables use this one too. It is 0.000001: a field holding 0 falls below it and is
    /// refused as not "above 0".
    /// </summary>
    private const float Pos = TuningKnob<PlayerTuning>.Above0;

    /// <summary>
    /// Row order decides only which bad field is reported first. The pitch limits meet at 0, so
    /// minimumY can't end up above maximumY and needs no check as a pair.
    /// </summary>
    private static readonly TuningKnob<PlayerTuning>[] PlayerKnobs =
    {
        new("maxhitpoints", Pos, Any, (t, v) => t with { maxhitpoints = v }),
        new("normalspeed", Pos, Any, (t, v) => t with { normalspeed = v }),
        new("runspeed", Pos, Any, (t, v) => t with { runspeed = v }),
        new("crouchspeed", Pos, Any, (t, v) => t with { crouchspeed = v }),
        new("jumpHeight", 0f, Any, (t, v) => t with { jumpHeight = v }),
        new("jumpinterval", 0f, Any, (t, v) => t with { jumpinterval = v }),
        new("gravity", Pos, Any, (t, v) => t with { gravity = v }),
        new("climbspeed", 0f, Any, (t, v) => t with { climbspeed = v }),
        new("normalHeight", Pos, Any, (t, v) => t with { normalHeight = v }),
        new("crouchHeight", Pos, Any, (t, v) => t with { crouchHeight = v }),
        new("camerahighposition", 0f, Any, (t, v) => t with { camerahighposition = v }),
        new("cameralowposition", 0f, Any, (t, v) => t with { cameralowposition = v }),
        new("dampTime", Pos, Any, (t, v) => t with { dampTime = v }),
        new("falldamage", 0f, Any, (t, v) => t with { falldamage = v }),
        new("falltreshold", 0f, Any, (t, v) => t with { falltreshold = v }),
        new("hitkick", 0f, Any, (t, v) => t with { hitkick = v }),
        new("normalSens", Pos, Any, (t, v) => t with { normalSens = v }),
        new("aimSens", Pos, Any, (t, v) => t with { aimSens = v }),
        new("smoothFactor", 0f, Any, (t, v) => t with { smoothFactor = v }),
        new("minimumY", -90f, 0f, (t, v) => t with { minimumY = v }),
        new("maximumY", 0f, 90f, (t, v) => t with { maximumY = v }),
        new("kickLimit", 0f, Any, (t, v) => t with { kickLimit = v }),
        new("kickRecoverySpeed", Pos, Any, (t, v) => t with { kickRecoverySpeed = v }),
        new("kickHold", 0f, Any, (t, v) => t with { kickHold = v }),
    };

    /// <summary>
    /// One table serves all three guns, so a range here must suit each of them. Rows marked Whole
    /// are read as integers, which is why their casts to int cut off no fraction. A clipSize of 0
    /// is refused while an ammo of 0 passes.
    /// </summary>
    private static readonly TuningKnob<FirearmTuning>[] FirearmKnobs =
    {
        new("damage", 0f, Any, (t, v) => t with { damage = v }),
        new("projectilecount", 1f, Any, (t, v) => t with { projectilecount = (int)v }, Whole: true),
        new("range", Pos, Any, (t, v) => t with { range = v }),
        new("force", 0f, Any, (t, v) => t with { force = v }),
        new("spreadNormal", 0f, Any, (t, v) => t with { spreadNormal = v }),
        new("spreadAim", 0f, Any, (t, v) => t with { spreadAim = v }),
        new("maxrecoil", 0f, Any, (t, v) => t with { maxrecoil = v }),
        new("kickMin", -1f, 1f, (t, v) => t with { kickMin = v }),
        new("kickMax", -1f, 1f, (t, v) => t with { kickMax = v }),
        new("pitchSpread", 0f, 1f, (t, v) => t with { pitchSpread = v }),
        new("clipSize", 1f, Any, (t, v) => t with { clipSize = (int)v }, Whole: true),
        new("ammo", 0f, Any, (t, v) => t with { ammo = (int)v }, Whole: true),
        new("fireTime", Pos, Any, (t, v) => t with { fireTime = v }),
        new("fireAnimSpeed", Pos, Any, (t, v) => t with { fireAnimSpeed = v }),
        new("fireClimb", -90f, 90f, (t, v) => t with { fireClimb = v }),
        new("reloadTime", Pos, Any, (t, v) => t with { reloadTime = v }),
        new("shortReloadTime", 0f, Any, (t, v) => t with { shortReloadTime = v }),
        new("reloadTransferAt", 0f, 1f, (t, v) => t with { reloadTransferAt = v }),
        new("aimFOV", Pos, 179f, (t, v) => t with { aimFOV = v }),
        new("weaponaimFOV", Pos, 179f, (t, v) => t with { weaponaimFOV = v }),
        new("speed", Pos, Any, (t, v) => t with { speed = v }),
        new("shellejectdelay", 0f, Any, (t, v) => t with { shellejectdelay = v }),
    };

    private static readonly TuningKnob<GrenadeTuning>[] GrenadeKnobs =
    {
        new("throwforce", 0f, Any, (t, v) => t with { throwforce = v }),
        new("waitTime", 0f, Any, (t, v) => t with { waitTime = v }),
        new("radius", Pos, Any, (t, v) => t with { radius = v }),
        new("power", 0f, Any, (t, v) => t with { power = v }),
        new("damageToEnemy", 0f, Any, (t, v) => t with { damageToEnemy = v }),
        new("damageToPlayer", 0f, Any, (t, v) => t with { damageToPlayer = v }),
    };

    /// <summary>Loads the tuning built into the game.</summary>
    public static GameTuning Load() => Parse(GameDataLoader.ReadResource(TuningFile), TuningFile);

    /// <summary>Parses and checks <paramref name="json"/>; throws <see cref="DataFileException"/> naming <paramref name="file"/>, the record and the field.</summary>
    public static GameTuning Parse(string json, string file)
    {
        var f = new JsonFields(file, "top", GameDataLoader.Root(json, file));
        f.String("description");
        var player = ReadPlayer(f.Object("player"));
        // This field sits directly on the top object and has no knob, so its range is checked by
        // hand: 0 passes and -0.5 throws. The invariant culture prints it with a point on every
        // machine.
        var push = f.Number("rayForceOnHitObject");
        if (push < 0f) throw f.Fail($"field 'rayForceOnHitObject' is {push.ToString(System.Globalization.CultureInfo.InvariantCulture)}; it should be at least 0");
        var weapons = f.Object("weapons");
        // The entries are read in the order written, so a fault in the pistols is reported before
        // one in the smg. Whatever the knobs don't set keeps the value of the starting preset.
        var tuning = new GameTuning
        {
            Player = player,
            rayForceOnHitObject = push,
            Pistols = ReadFirearm(weapons.Object("pistols"), FirearmTuning.Pistols),
            Smg = ReadFirearm(weapons.Object("smg"), FirearmTuning.Smg),
            Hmg = ReadFirearm(weapons.Object("hmg"), FirearmTuning.Hmg),
            Grenade = Read(weapons.Object("grenade"), new GrenadeTuning(), GrenadeKnobs),
        };
        // The shared firearm table lets shortReloadTime be 0, which only this gun may not use.
        // Negative values were already refused by the knob. The reader for this record stayed
        // inside ReadFirearm, so the path is spelled out here and must follow any renaming in the
        // file.
        if (tuning.Hmg.shortReloadTime <= 0f) throw new DataFileException(file, "top.weapons.hmg", "field 'shortReloadTime' is 0; the belt-fed gun reloads a nearly spent belt with it, so it should be above 0");
        weapons.Done();
        f.Done();
        return tuning;
    }

    /// <summary>
    /// Height and camera pairs are compared only after the loop, when both values come from the
    /// file; earlier, one side could still be a default. Equal values pass.
    /// </summary>
    private static PlayerTuning ReadPlayer(JsonFields f)
    {
        var t = new PlayerTuning();
        foreach (var k in PlayerKnobs) t = k.Read(f, t);
        f.Done();
        if (t.crouchHeight > t.normalHeight) throw f.Fail("field 'crouchHeight' should be at most 'normalHeight'");
        if (t.cameralowposition > t.camerahighposition) throw f.Fail("field 'cameralowposition' should be at most 'camerahighposition'");
        return t;
    }

    /// <summary>
    /// Fills a record that has no rule between its fields, as the grenade does. A record that needs
    /// such a rule gets a method of its own, like ReadFirearm.
    /// </summary>
    private static T Read<T>(JsonFields f, T start, TuningKnob<T>[] knobs)
    {
        var t = start;
        foreach (var k in knobs) t = k.Read(f, t);
        f.Done();
        return t;
    }

    /// <summary>
    /// Both kick limits may lie anywhere from -1 to 1, so 0.5 and 0.2 each pass their knob, yet as
    /// minimum and maximum they are refused here.
    /// </summary>
    private static FirearmTuning ReadFirearm(JsonFields f, FirearmTuning preset)
    {
        var t = preset;
        foreach (var k in FirearmKnobs) t = k.Read(f, t);
        f.Done();
        if (t.kickMin > t.kickMax) throw f.Fail("field 'kickMin' should be at most 'kickMax'");
        return t;
    }
}
