using MissionShooter.Engine.Store;
using MissionShooter.Game.Core;
using MissionShooter.Game.Scenes;

namespace MissionShooter;

/// <summary>What --autoplay needs before the run: the mission scene first, and a mode to play.</summary>
internal static class AutoplayStartCheck
{
    /// <summary>Whether --scene names the mission scene, by index or by name.</summary>
    public static bool IsMissionScene(string? scene) =>
        scene == GameScenes.GamePlayName
        || (int.TryParse(scene, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index)
            && index == GameScenes.GamePlay);

    /// <summary>The bot plays the stored mode: the last --set of "Mode" wins over the store, and it must name one of the four.</summary>
    public static void CheckMode(CommandLineOptions options, SaveStore store)
    {
        var mode = store.GetString(SaveKeys.Mode);
        foreach (var set in options.Sets)
            if (set.Key == SaveKeys.Mode) mode = set.Kind == StoreValueKind.String ? set.StringValue : "";
        if (GameMode.FromValue(mode) is not null) return;
        var values = GameMode.All.Select(m => m.Value).ToArray();
        var modes = string.Join(", ", values[..^1]) + " or " + values[^1];
        throw new CommandLineException(mode.Length == 0
            ? $"--autoplay: no mode is stored in \"Mode\"; add --set Mode=M with M one of {modes}"
            : $"--autoplay: \"Mode\" is \"{mode}\", which is no mode; use {modes}");
    }
}
