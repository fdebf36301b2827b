namespace MissionShooter.Game.Content.Data;

/// <summary>Loads and checks the links data file; a problem names the file, the entry and the field.</summary>
public static class UtmDataLoader
{
    /// <summary>The embedded file of the share, rate and promotion links.</summary>
    public const string LinksFile = "links.json";

    /// <summary>
    /// Loads and checks the embedded links; throws <see cref="DataFileException"/> when they are unusable.
    /// </summary>
    public static UTM_Data Load() => Parse(GameDataLoader.ReadResource(LinksFile), LinksFile);

    /// <summary>
    /// Parses and checks link data; <paramref name="file"/> names the source in error messages.
    /// </summary>
    public static UTM_Data Parse(string json, string file)
    {
        var f = new JsonFields(file, "top", GameDataLoader.Root(json, file));
        f.String("description");
        var data = new UTM_Data
        {
            hideUTM = f.Bool("hideUTM", false),
            Ios = f.Bool("Ios", false),
            RateUS = f.String("RateUS"),
            More = f.String("More"),
            ApplicationId = f.String("applicationId"),
            ShortLink = f.String("shortLink"),
        };
        if (data.ApplicationId.Length == 0) throw f.Fail("field 'applicationId' is empty");

        var names = new List<string>();
        foreach (var e in f.Array("currentGameNames").EnumerateArray())
            names.Add(e.ValueKind == System.Text.Json.JsonValueKind.String && e.GetString()!.Length > 0 ? e.GetString()! : throw f.Fail("field 'currentGameNames' should hold names"));
        if (names.Count != UTM_Data.CurrentGameCount) throw f.Fail($"field 'currentGameNames' has {names.Count} names; it needs {UTM_Data.CurrentGameCount}");
        data.CurrentGameNames = names.ToArray();
        var current = f.String("currentGame");
        data._CurrentGame = names.IndexOf(current);
        if (data._CurrentGame < 0) throw f.Fail($"field 'currentGame' \"{current}\" is not one of 'currentGameNames'");

        var i = 0;
        foreach (var e in f.Array("titles").EnumerateArray())
        {
            var t = new JsonFields(file, $"title {i + 1}", e);
            if (i >= UTM_Data.TitleCount) throw t.Fail($"is one too many; there are {UTM_Data.TitleCount} promoted titles");
            data.Captions[i] = t.String("caption");
            data.links[i] = t.String("link");
            data.FallbackPackages[i] = t.String("fallbackPackage");
            data.Tags[i] = t.String("tag");
            if (data.FallbackPackages[i].Length == 0) throw t.Fail("field 'fallbackPackage' is empty");
            if (data.Tags[i].Length == 0) throw t.Fail("field 'tag' is empty");
            t.Done();
            i++;
        }
        if (i != UTM_Data.TitleCount) throw f.Fail($"field 'titles' has {i} titles; it needs {UTM_Data.TitleCount}");
        f.Done();
        return data;
    }
}
