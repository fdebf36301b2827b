using System.Buffers;
using System.Text;
using System.Text.Json;

namespace MissionShooter.Packages.Analytics;

/// <summary>One recorded event; its line form is <c>{"time": ISO-8601, "kind": "level_start|level_complete|custom", "name": ...}</c>.</summary>
public readonly record struct AnalyticsEvent(DateTimeOffset Time, AnalyticsEventKind Kind, string Name)
{
    /// <summary>The kind as the line form writes it: "level_start", "level_complete" or "custom".</summary>
    public string KindName => Kind switch
    {
        AnalyticsEventKind.LevelStart => "level_start",
        AnalyticsEventKind.LevelComplete => "level_complete",
        _ => "custom",
    };

    /// <summary>The event as one JSON line, without the line break.</summary>
    public string ToJsonLine()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", Time.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("kind", KindName);
            json.WriteString("name", Name);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
