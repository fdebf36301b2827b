/*
 * Reads a JSON object strictly by remembering which names were asked for. Most getters go through
 * Required, which marks the name and checks presence and kind; those with a fallback accept an
 * absent field. Done then compares the object's own names with the marked ones. Nested objects get
 * a fresh reader whose Where extends the parent's path, as in "record 3.bombposition[0]". ReadPose
 * closes its reader itself, while the caller of Object must call Done on the reader it gets.
 */
using System.Numerics;
using System.Text.Json;

namespace MissionShooter.Game.Content.Data;

/// <summary>
/// Reads one JSON object field by field and refuses anything unexpected: every problem names the
/// file, the place (record and field) and what is wrong. Call <see cref="Done"/> after the last read
/// to reject fields nobody asked for.
/// </summary>
internal sealed class JsonFields
{
    private readonly JsonElement obj;
    /// <summary>
    /// Compared by ordinal, so "Yaw" in the data is not covered by a read of "yaw".
    /// </summary>
    private readonly HashSet<string> read = new(StringComparer.Ordinal);

    public JsonFields(string file, string where, JsonElement element)
    {
        // Both names are set before the kind check because Fail puts them in its message.
        File = file;
        Where = where;
        if (element.ValueKind != JsonValueKind.Object) throw Fail("is not an object");
        obj = element;
    }

    public string File { get; }

    public string Where { get; }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw" themselves and can
    /// use it inside expressions.
    /// </summary>
    public DataFileException Fail(string problem) => new(File, Where, problem);

    private DataFileException FieldFail(string field, string problem) => new(File, Where, $"field '{field}' {problem}");

    public JsonElement Required(string field, JsonValueKind kind)
    {
        read.Add(field);
        if (!obj.TryGetProperty(field, out var v)) throw FieldFail(field, "is missing");
        // JSON has separate kinds for true and false, so asking for True accepts either. An
        // explicit null is a wrong kind, not a missing field.
        if (v.ValueKind != kind && !(kind == JsonValueKind.True && v.ValueKind == JsonValueKind.False))
            throw FieldFail(field, $"should be {Describe(kind)} but is {Describe(v.ValueKind)}");
        return v;
    }

    /// <summary>
    /// Does not mark the field as read, and is also true for an explicit null.
    /// </summary>
    public bool Has(string field) => obj.TryGetProperty(field, out _);

    public string String(string field) => Required(field, JsonValueKind.String).GetString()!;

    public float Number(string field) => Finite(Required(field, JsonValueKind.Number), field);

    /// <summary>
    /// The number as a float; one beyond the float range (1e39, or 1e400, which the JSON reader
    /// refuses as a double) is refused, so nothing downstream ever sees an infinity.
    /// </summary>
    public float Finite(JsonElement number, string field)
    {
        // Casting a too large double gives infinity instead of throwing, hence the test on the
        // float. A tiny value such as 1e-50 rounds to 0 and passes.
        if (!number.TryGetDouble(out var d) || !float.IsFinite((float)d)) throw FieldFail(field, "should hold finite numbers");
        return (float)d;
    }

    /// <summary>
    /// The fallback stands in only for an absent field; a null or a text still fails in Required.
    /// </summary>
    public float Number(string field, float fallback) => Has(field) ? Number(field) : MarkRead(field, fallback);

    public int Int(string field)
    {
        var v = Required(field, JsonValueKind.Number);
        // False for a fraction such as 2.5 and for a value beyond the int range such as
        // 3000000000.
        if (!v.TryGetInt32(out var i)) throw FieldFail(field, "should be a whole number");
        return i;
    }

    public bool Bool(string field, bool fallback)
    {
        read.Add(field);
        if (!obj.TryGetProperty(field, out var v)) return fallback;
        if (v.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw FieldFail(field, "should be true or false");
        return v.GetBoolean();
    }

    public JsonElement Array(string field) => Required(field, JsonValueKind.Array);

    public JsonFields Object(string field) => new(File, $"{Where}.{field}", Required(field, JsonValueKind.Object));

    public Vector3 Vector(string field)
    {
        var a = Array(field);
        // The length check keeps the loop below from running past the three slots of the array.
        if (a.GetArrayLength() != 3) throw FieldFail(field, "should hold three numbers");
        var x = new float[3];
        var i = 0;
        foreach (var e in a.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Number) throw FieldFail(field, "should hold three numbers");
            x[i++] = Finite(e, field);
        }
        return new Vector3(x[0], x[1], x[2]);
    }

    public Pose Pose(string field) => ReadPose(new JsonFields(File, $"{Where}.{field}", Required(field, JsonValueKind.Object)));

    public List<Pose> Poses(string field)
    {
        var list = new List<Pose>();
        var i = 0;
        foreach (var e in Array(field).EnumerateArray()) list.Add(ReadPose(new JsonFields(File, $"{Where}.{field}[{i++}]", e)));
        return list;
    }

    /// <summary>
    /// The position is required while yaw and pitch default to 0. Closing the reader here means a
    /// misspelled "pitch" is rejected instead of silently becoming 0.
    /// </summary>
    public static Pose ReadPose(JsonFields f)
    {
        var p = new Pose(f.Vector("position"), f.Number("yaw", 0f), f.Number("pitch", 0f));
        f.Done();
        return p;
    }

    /// <summary>
    /// An empty list is valid here; callers that need a minimum length check the count themselves.
    /// </summary>
    public List<int> Ints(string field)
    {
        var list = new List<int>();
        foreach (var e in Array(field).EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var v)) throw FieldFail(field, "should hold whole numbers");
            list.Add(v);
        }
        return list;
    }

    public List<EnemyType> Kinds(string field)
    {
        var list = new List<EnemyType>();
        var i = 0;
        foreach (var e in Array(field).EnumerateArray())
        {
            // GetString throws on kinds such as numbers, so those are turned into null and get the
            // same message as a wrong letter.
            var s = e.ValueKind == JsonValueKind.String ? e.GetString() : null;
            if (s is not ("A" or "B")) throw FieldFail($"{field}[{i}]", "should be \"A\" or \"B\"");
            list.Add(s == "A" ? EnemyType.A : EnemyType.B);
            i++;
        }
        return list;
    }

    /// <summary>Rejects fields that were not read.</summary>
    public void Done()
    {
        // Stops at the first unknown name, so several stray fields surface one load at a time.
        foreach (var p in obj.EnumerateObject())
            if (!read.Contains(p.Name)) throw FieldFail(p.Name, "is not a known field");
    }

    private float MarkRead(string field, float fallback)
    {
        read.Add(field);
        return fallback;
    }

    private static string Describe(JsonValueKind k) => k switch
    {
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.Number => "a number",
        JsonValueKind.String => "a text",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        _ => k.ToString(),
    };
}
