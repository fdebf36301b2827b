/*
 * Passes the arguments and console streams to GameRunner and returns its exit code.
 */
namespace MissionShooter;

internal static class Program
{
    private static int Main(string[] args) => GameRunner.Run(args, Console.Out, Console.Error);
}
