/*
 * Turns the argument list into a CommandLineOptions in one pass from left to right. Parse owns the
 * index and passes it by reference to Value or PathValue, which move it onto the word they
 * consume, so the loop's own increment lands on the next argument. The first mistake found throws
 * a CommandLineException, and no partial result is returned.
 */
using System.Globalization;
using MissionShooter.Game.Autoplay;

namespace MissionShooter;

/// <summary>Parses the command line; every mistake names the argument it is about.</summary>
internal static class CommandLineParser
{
    public const string Usage =
        "usage: MissionShooter [--headless] [--frames N] [--store PATH] [--set KEY=VALUE]... [--scene N|NAME]\n" +
        "                      [--input FILE] [--autoplay [human|expert]] [--dump-store PATH] [--log PATH] [--screenshot F:PATH]...\n" +
        "                      [--seed N] [--online|--offline]";

    /// <summary>
    /// Repeating a single-valued option overwrites the earlier value, while --set and --screenshot
    /// add to their lists.
    /// </summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLineOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            switch (a)
            {
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = PositiveInt(a, Value(args, ref i)); break;
                case "--store": o.StorePath = PathValue(args, ref i); break;
                case "--set": o.Sets.Add(StoreAssignment.Parse(Value(args, ref i))); break;
                case "--scene": o.Scene = Value(args, ref i); break;
                case "--input": o.InputFile = PathValue(args, ref i); break;
                case "--autoplay":
                    o.Autoplay = true;
                    // The skill is optional, so the next word is only peeked at and consumed if it
                    // names one. In "--autoplay --seed 5" the index stays put and --seed is parsed
                    // on the next turn.
                    if (i + 1 < args.Count && TrySkill(args[i + 1], out var skill))
                    {
                        o.AutoplaySkill = skill;
                        i++;
                    }
                    break;
                case "--dump-store": o.DumpStorePath = PathValue(args, ref i); break;
                case "--log": o.LogPath = PathValue(args, ref i); break;
                case "--screenshot": o.Screenshots.Add(Screenshot(Value(args, ref i))); break;
                case "--seed":
                    var seed = Value(args, ref i);
                    if (!int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s))
                        throw new CommandLineException($"--seed {seed}: not a 32-bit integer");
                    o.Seed = s;
                    break;
                case "--online" or "--offline":
                    var online = a == "--online";
                    // Null means neither switch has been seen; repeating the same switch passes,
                    // and only the opposite one throws.
                    if (o.Online is { } prev && prev != online) throw new CommandLineException($"{a}: --online and --offline exclude each other");
                    o.Online = online;
                    break;
                default:
                    throw new CommandLineException($"{a}: unknown argument");
            }
        }
        return o;
    }

    /// <summary>The optional word after --autoplay: "expert" (the default) or "human".</summary>
    private static bool TrySkill(string word, out BotSkill skill)
    {
        skill = BotSkill.Expert;
        switch (word)
        {
            case "expert": return true;
            case "human":
                skill = BotSkill.Human;
                return true;
            default: return false;
        }
    }

    /// <summary>
    /// Expects i on the option's name and leaves it on the value. The next word is taken as it
    /// stands, even with a leading dash, which lets "--seed -5" through.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        if (i + 1 >= args.Count) throw new CommandLineException($"{name}: a value is missing");
        return args[++i];
    }

    /// <summary>A file path: an empty one would silently mean the current folder or the default file.</summary>
    private static string PathValue(IReadOnlyList<string> args, ref int i)
    {
        // Read before Value moves i, or the error would name the value instead of the option.
        var name = args[i];
        var value = Value(args, ref i);
        if (string.IsNullOrWhiteSpace(value)) throw new CommandLineException($"{name}: the path is empty");
        return value;
    }

    private static int PositiveInt(string name, string value)
    {
        // NumberStyles.None admits digits only, so "+5", "-5" and " 5" fail, as does a number too
        // large for an int; zero parses and is caught by the range test.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
            throw new CommandLineException($"{name} {value}: expected a whole number above 0");
        return n;
    }

    private static (int, string) Screenshot(string value)
    {
        var colon = value.IndexOf(':');
        // The first colon splits, so the path may hold more: "120:C:\a.png" gives frame 120 and
        // "C:\a.png". A missing colon (-1) must be ruled out before AsSpan, which throws on a
        // negative length.
        if (colon <= 0 || colon == value.Length - 1
            || !int.TryParse(value.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame <= 0)
            throw new CommandLineException($"--screenshot {value}: expected FRAME:PATH with FRAME above 0");
        return (frame, value[(colon + 1)..]);
    }
}
