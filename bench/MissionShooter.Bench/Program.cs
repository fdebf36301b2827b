/*
 * Picks one benchmark by the first command-line argument and returns that benchmark's result as
 * the process exit code.
 */
namespace MissionShooter.Bench;

/// <summary>Benchmark harness: `dotnet run -c Release --project bench/MissionShooter.Bench -- NAME`.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var name = args.Length > 0 ? args[0] : "";
        // Drops the name, so `render --frames 100` hands RenderBench only `--frames 100`.
        var rest = args.Length > 1 ? args[1..] : Array.Empty<string>();
        switch (name)
        {
            case "engine": return EngineBench.Run(rest);
            case "render": return RenderBench.Run(rest);
            case "mission": return MissionBench.Run(rest);
            case "soak": return SoakBench.Run(rest);
            case "crash": return CrashBench.Run(rest);
            case "difficulty": return DifficultyBench.Run(rest);
            case "startup": return StartupBench.Run(rest);
            // Matching is case-sensitive, so `Render` lands here too; 2 is also what RenderBench
            // returns for bad arguments.
            default:
                Console.Error.WriteLine("usage: MissionShooter.Bench engine|render|mission|soak|crash|difficulty|startup");
                return 2;
        }
    }
}
