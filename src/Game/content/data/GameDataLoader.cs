/*
 * Turns the embedded JSON files into typed level and compound objects and stops at the first
 * problem. LoadLevels and LoadCompound fetch the resource text and hand it to ParseLevels and
 * ParseCompound, which also take text directly. Each parser wraps the root in a JsonFields reader,
 * pulls fields by name, then checks counts and ranges; array entries that are objects get their
 * own reader, so a message can name the record. On each reader Done has to follow the last read,
 * because it rejects names not yet asked for. Level positions are not compared with the compound
 * size here; GameDataPlacement.CheckInside does that.
 */
using System.Text.Json;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Content.Data;

/// <summary>
/// Loads and checks the shipped data files. Anything unknown, missing, out of range or too short
/// stops the load with a message naming the file, the record and the field, so a mission never
/// starts on broken data.
/// </summary>
public static class GameDataLoader
{
    /// <summary>The embedded file of level records and per-level poses.</summary>
    public const string LevelsFile = "levels.json";
    /// <summary>The embedded file of the compound's props.</summary>
    public const string CompoundFile = "compound.json";

    /// <summary>
    /// ParseCompound matches a prop's surface against these exactly, case included, so a new tag is
    /// refused until it is listed here.
    /// </summary>
    private static readonly string[] Surfaces = { "concrete", "nodecal", "metal", "wood", "water", "glass", "flesh" };

    /// <summary>
    /// Loads and checks the embedded level data; throws <see cref="DataFileException"/> when it is unusable.
    /// </summary>
    public static LevelData LoadLevels() => ParseLevels(ReadResource(LevelsFile), LevelsFile);

    /// <summary>
    /// Loads and checks the embedded compound; throws <see cref="DataFileException"/> when it is unusable.
    /// </summary>
    public static CompoundData LoadCompound() => ParseCompound(ReadResource(CompoundFile), CompoundFile);

    /// <summary>The text of an embedded data file by its file name.</summary>
    public static string ReadResource(string file)
    {
        // Resource names are case-sensitive and must match this prefix plus the file name;
        // otherwise the lookup returns null, which becomes a DataFileException below.
        var name = "MissionShooter.Game.data." + file;
        using var s = typeof(GameDataLoader).Assembly.GetManifestResourceStream(name)
            ?? throw new DataFileException(file, "file", "is not part of the game build");
        using var r = new StreamReader(s);
        return r.ReadToEnd();
    }

    internal static JsonElement Root(string json, string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            // The clone outlives the document, which is disposed on return; reading the plain
            // RootElement afterwards would throw ObjectDisposedException.
            return doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            throw new DataFileException(file, $"line {e.LineNumber + 1}", "is not valid JSON: " + e.Message);
        }
    }

    /// <summary>
    /// Parses and checks level data; <paramref name="file"/> names the source in error messages.
    /// </summary>
    public static LevelData ParseLevels(string json, string file)
    {
        var f = new JsonFields(file, "top", Root(json, file));
        // The text is discarded; reading it makes the field mandatory and keeps Done from
        // rejecting it.
        f.String("description");
        var cash = f.Ints("levelCash");
        // Only a shortage fails; extra entries are kept.
        if (cash.Count < GameMode.LevelsPerMode) throw f.Fail($"field 'levelCash' has {cash.Count} entries; every one of the {GameMode.LevelsPerMode} levels needs one");
        for (var c = 0; c < cash.Count; c++)
            if (cash[c] < 0) throw f.Fail($"field 'levelCash[{c}]' is {cash[c]}; a level's cash reward cannot be negative");
        var route = f.Poses("patrolRoute");
        if (route.Count < 2) throw f.Fail("field 'patrolRoute' needs at least two points");
        var cams = f.Poses("explosionCameras");
        // Cameras are indexed by the level number itself, so level 15 reads index 15 and the list
        // needs 16 entries, with entry 0 as filler.
        if (cams.Count < RecordLimit) throw f.Fail($"field 'explosionCameras' has {cams.Count} entries; levels 1 to 15 index it, so it needs {RecordLimit}");
        var flags = ReadFlagPoints(f);
        var flagBarriers = ReadBarriers(f, "flagBarriers");
        var bombBarriers = ReadBarriers(f, "bombBarriers");
        var spawns = f.Poses("levelSpawnPos");
        if (spawns.Count < LevelData.LevelKeyEntries) throw f.Fail($"field 'levelSpawnPos' has {spawns.Count} entries; every stored level key 1 to 16 needs one");
        var skills = ReadSkills(f);
        var records = new List<LevelRecordData>();
        var i = 0;
        // One record is added per element, so the number in the message is also the record's
        // 0-based index in the list.
        foreach (var e in f.Array("records").EnumerateArray()) records.Add(ReadRecord(new JsonFields(file, $"record {i++}", e)));
        if (records.Count < LevelData.RecordCount) throw f.Fail($"field 'records' has {records.Count} records; 15 levels need {LevelData.RecordCount} (level L uses records L - 1 and L)");
        // The helpers above read through this same reader and mark their fields on it, so this
        // call must stay below them or their fields would count as unknown.
        f.Done();
        return new LevelData
        {
            levelCash = cash,
            PatrolRoute = route,
            ExplosionCameras = cams,
            FlagPoints = flags,
            FlagBarriers = flagBarriers,
            BombBarriers = bombBarriers,
            LevelSpawnPos = spawns,
            Records = records,
            SoldierSkills = skills,
        };
    }

    /// <summary>
    /// Reads the skill entries in file order and leaves them so that level L sits at index L - 1.
    /// </summary>
    private static List<SoldierSkill> ReadSkills(JsonFields f)
    {
        var list = new List<SoldierSkill>();
        var i = 0;
        foreach (var e in f.Array("soldierSkill").EnumerateArray())
        {
            var s = new JsonFields(f.File, $"soldierSkill[{i++}]", e);
            // Only the briefing may be left out, and it then becomes an empty text; a missing
            // number stops the load.
            var skill = new SoldierSkill
            {
                level = s.Int("level"),
                reactionTime = s.Number("reactionTime"),
                wideSpread = s.Number("wideSpread"),
                tightSpread = s.Number("tightSpread"),
                settleTime = s.Number("settleTime"),
                burstInterval = s.Number("burstInterval"),
                damage = s.Number("damage"),
                flankChance = s.Number("flankChance"),
                briefing = s.Has("briefing") ? s.String("briefing") : "",
            };
            s.Done();
            // The count of entries accepted so far fixes the level expected next: with two in the
            // list, the third must say 3. Gaps, repeats and swapped entries fail here.
            if (skill.level != list.Count + 1) throw s.Fail($"field 'level' is {skill.level}; the entries run from level 1 to {GameMode.LevelsPerMode} in order, so this one is level {list.Count + 1}");
            // A NaN would slip through these comparisons, but Number has already refused anything
            // that is not finite.
            if (skill.reactionTime < 0f || skill.settleTime <= 0f || skill.burstInterval <= 0f || skill.damage < 0f)
                throw s.Fail("needs a reaction time and damage of at least 0 and a positive settle time and burst interval");
            // Equal spreads pass, as with 2 and 2, while wide 1 with tight 2 fails. A tight spread
            // of at least 0 also keeps the wide one at least 0.
            if (skill.tightSpread < 0f || skill.wideSpread < skill.tightSpread)
                throw s.Fail("field 'wideSpread' should be at least 'tightSpread', and both at least 0");
            if (skill.flankChance is < 0f or > 1f) throw s.Fail("field 'flankChance' should be between 0 and 1");
            list.Add(skill);
        }
        // With the order check above, a sufficient count proves that each level has exactly one
        // entry.
        if (list.Count < GameMode.LevelsPerMode) throw f.Fail($"field 'soldierSkill' has {list.Count} entries; every one of the {GameMode.LevelsPerMode} levels needs one");
        return list;
    }

    /// <summary>
    /// One more than the number of levels, as needed by a list indexed directly by level number.
    /// </summary>
    private const int RecordLimit = LevelData.RecordCount;

    /// <summary>
    /// Asks for each level's key by name, so a missing level fails in Poses. An empty list of flags
    /// is accepted for a level.
    /// </summary>
    private static Dictionary<int, List<Pose>> ReadFlagPoints(JsonFields f)
    {
        var obj = f.Object("flagPoints");
        var result = new Dictionary<int, List<Pose>>();
        for (var level = 1; level <= GameMode.LevelsPerMode; level++)
        {
            var key = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            result[level] = obj.Poses(key);
        }
        // The outer reader only knows the name flagPoints; keys inside it, such as an extra "16"
        // or a "01", are caught by this call.
        obj.Done();
        return result;
    }

    private static List<BarrierData> ReadBarriers(JsonFields f, string field)
    {
        var list = new List<BarrierData>();
        var i = 0;
        foreach (var e in f.Array(field).EnumerateArray())
        {
            var b = new JsonFields(f.File, $"{field}[{i++}]", e);
            var area = b.Array("area");
            var v = new List<float>();
            // The kind is tested first because TryGetDouble, used by Finite, throws
            // InvalidOperationException on a value that is not a number.
            foreach (var n in area.EnumerateArray())
                v.Add(n.ValueKind == JsonValueKind.Number ? b.Finite(n, "area") : throw b.Fail("field 'area' should hold four numbers"));
            // The count is tested first so the indexes exist. [-5, 0, 5, 2] passes, since -5 < 5
            // and 0 < 2; [0, 0, 0, 2] has no width and fails.
            if (v.Count != 4 || v[0] >= v[2] || v[1] >= v[3]) throw b.Fail("field 'area' should be [minX, minZ, maxX, maxZ] with min below max");
            b.Done();
            list.Add(new BarrierData(v[0], v[1], v[2], v[3]));
        }
        if (list.Count < LevelData.LevelKeyEntries) throw f.Fail($"field '{field}' has {list.Count} entries; every stored level key 1 to 16 needs one");
        return list;
    }

    /// <summary>
    /// Reads one record in full, then compares its lists with each other, since each list is valid
    /// alone but may be too short for its partner.
    /// </summary>
    private static LevelRecordData ReadRecord(JsonFields r)
    {
        var rec = new LevelRecordData
        {
            playerSpwanPosition = r.Pose("playerSpwanPosition"),
            enemiesWave = r.Int("enemiesWave"),
            enemiesType = r.Kinds("enemiesType"),
            enemiesPositionFlag = r.Poses("enemiesPositionFlag"),
            enemiesPositionBomb = r.Poses("enemiesPositionBomb"),
            bombposition = r.Poses("bombposition"),
            enemiesTypeBombPlant = r.Kinds("enemiesTypeBombPlant"),
            enemiesPositionBombPlant = r.Poses("enemiesPositionBombPlant"),
            BombPlantPosition = r.Poses("BombPlantPosition"),
            bombPlantQuantity = r.Ints("bombPlantQuantity"),
            enemiesTypeHostageRescue = r.Kinds("enemiesTypeHostageRescue"),
            enemiesPositionHostageRescue = r.Poses("enemiesPositionHostageRescue"),
        };
        r.Done();
        // Flag collection and bomb defusal share enemiesType, so both spawn lists are measured
        // against it. Spare positions are allowed.
        AtLeast(r, "enemiesPositionFlag", rec.enemiesPositionFlag.Count, "enemiesType", rec.enemiesType.Count);
        AtLeast(r, "enemiesPositionBomb", rec.enemiesPositionBomb.Count, "enemiesType", rec.enemiesType.Count);
        AtLeast(r, "enemiesPositionBombPlant", rec.enemiesPositionBombPlant.Count, "enemiesTypeBombPlant", rec.enemiesTypeBombPlant.Count);
        AtLeast(r, "enemiesPositionHostageRescue", rec.enemiesPositionHostageRescue.Count, "enemiesTypeHostageRescue", rec.enemiesTypeHostageRescue.Count);
        AtLeast(r, "BombPlantPosition", rec.BombPlantPosition.Count, "bombPlantQuantity", rec.bombPlantQuantity.Count);
        // The single enemiesWave value applies to all three kind lists, so the shortest one sets
        // its limit.
        var smallest = Math.Min(Math.Min(rec.enemiesType.Count, rec.enemiesTypeBombPlant.Count), rec.enemiesTypeHostageRescue.Count);
        // Capped at 3: lists of 6, 4 and 5 enemies give 4 and so 3, lists of 2, 5 and 5 give 2,
        // and an empty list only permits a wave of 0.
        var activeAfterSpawn = smallest >= 4 ? 3 : smallest;
        if (rec.enemiesWave < 0 || rec.enemiesWave > activeAfterSpawn)
            throw r.Fail($"field 'enemiesWave' is {rec.enemiesWave}; it can be at most {activeAfterSpawn}, the enemies active after spawning");
        if (rec.bombposition.Count == 0) throw r.Fail("field 'bombposition' is empty; a defusal level needs at least one bomb");
        // Since BombPlantPosition has at least as many entries as this list, this also ensures at
        // least one plant site.
        if (rec.bombPlantQuantity.Count == 0) throw r.Fail("field 'bombPlantQuantity' is empty; a planting level needs at least one bomb to plant");
        return rec;
    }

    private static void AtLeast(JsonFields r, string listField, int have, string countField, int need)
    {
        if (have < need) throw r.Fail($"field '{listField}' has {have} entries but '{countField}' has {need}; the list is too short");
    }

    /// <summary>
    /// Parses and checks compound data; <paramref name="file"/> names the source in error messages.
    /// </summary>
    public static CompoundData ParseCompound(string json, string file)
    {
        var f = new JsonFields(file, "top", Root(json, file));
        f.String("description");
        var half = f.Number("halfSize");
        // The position check below builds on this value, so it must be positive before any prop is
        // read.
        if (half <= 0f) throw f.Fail($"field 'halfSize' is {half}; the compound needs a size above 0");
        var props = new List<PropData>();
        // Names are compared by ordinal, so "Crate" and "crate" count as two different props.
        var names = new HashSet<string>(StringComparer.Ordinal);
        var i = 0;
        foreach (var e in f.Array("props").EnumerateArray())
        {
            var p = new JsonFields(file, $"prop {i++}", e);
            // Kinds match exactly, case included; any other text ends the load through the last
            // arm.
            var kind = p.String("kind") switch
            {
                "box" => PropKind.Box,
                "ramp" => PropKind.Ramp,
                "barrel" => PropKind.Barrel,
                "tank" => PropKind.Tank,
                var other => throw p.Fail($"field 'kind' is \"{other}\"; expected box, ramp, barrel or tank"),
            };
            var name = p.String("name");
            if (!names.Add(name)) throw p.Fail($"field 'name' \"{name}\" is used twice");
            var size = p.Vector("size");
            if (size.X <= 0 || size.Y <= 0 || size.Z <= 0) throw p.Fail("field 'size' needs three positive numbers");
            var surface = p.String("surface");
            if (Array.IndexOf(Surfaces, surface) < 0) throw p.Fail($"field 'surface' \"{surface}\" is not a surface tag");
            var position = p.Vector("position");
            // Perimeter walls stand just outside the play area: a prop must at least reach into it.
            var reach = half + MathF.Max(size.X, size.Z) / 2f;
            // With half size 50 and a prop 4 by 20, reach is 50 + 10 = 60, so a centre at x 60
            // passes and 61 fails. The larger side is used for both axes whatever the yaw. Height
            // gets no such allowance.
            if (MathF.Abs(position.X) > reach || MathF.Abs(position.Z) > reach || MathF.Abs(position.Y) > half)
                throw p.Fail($"field 'position' {GameDataPlacement.Describe(position)} does not reach into the compound (halfSize {half})");
            // The last fields are read inside this call, so Done has to come after it. The yaw is
            // required here, unlike in a pose, and a prop without "solid" is solid.
            props.Add(new PropData(kind, name, position, size, p.Number("yaw"), surface, p.String("material"), p.Bool("solid", true)));
            p.Done();
        }
        f.Done();
        return new CompoundData { HalfSize = half, Props = props };
    }
}
