using Xunit.Abstractions;

namespace MissionShooter.Game.Tests.layering;

/// <summary>
/// The folders of the game (one namespace each, subfolders counting as their folder's) use each other one
/// way only: no two of them use each other, directly or through others, so each folder can be read and
/// changed knowing only the ones below it.
/// </summary>
public class FolderCycleTests
{
    private const string Game = "MissionShooter.Game";

    private readonly ITestOutputHelper output;

    public FolderCycleTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void NoGameFoldersUseEachOtherInACircle()
    {
        var graph = NamespaceGraph.Read(typeof(GameBootstrap).Assembly.Location, Game);
        foreach (var folder in graph.Namespaces)
            output.WriteLine($"{folder} uses {string.Join(", ", graph.Uses(folder).Keys.Order(StringComparer.Ordinal))}");
        var failing = graph.Cycles().Select(graph.Describe).ToList();
        Assert.True(failing.Count == 0, "Game folders use each other in a circle:\n" + string.Join("\n", failing));
    }

    [Fact]
    public void TheGraphSeesUsesInSignaturesAndInMethodBodiesAndNamesTheCircle()
    {
        const string prefix = "MissionShooter.Game.Tests.layering.fixture";
        var graph = NamespaceGraph.Read(typeof(FolderCycleTests).Assembly.Location, prefix);

        Assert.Equal(new[] { "alpha", "beta", "delta", "gamma" }, graph.Namespaces.Select(n => n[(prefix.Length + 1)..]));
        var cycle = Assert.Single(graph.Cycles());
        Assert.Equal("alpha -> beta -> gamma -> alpha", NamespaceGraph.Path(cycle));
        Assert.Equal(
            "alpha -> beta (alpha.Alpha uses beta.Beta) -> gamma (beta.Beta uses gamma.Gamma) -> alpha (gamma.Gamma uses alpha.Alpha)",
            graph.Describe(cycle));
        Assert.Equal(new[] { prefix + ".alpha", prefix + ".delta" }, graph.Uses(prefix + ".gamma").Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("Scenes", "Player")]
    [InlineData("Menu", "Rewards")]
    [InlineData("Mission", "Core")]
    [InlineData("Autoplay", "Objectives")]
    public void TheGameGraphHoldsUsesKnownFromTheCode(string from, string to) =>
        Assert.Contains(Game + "." + to, NamespaceGraph.Read(typeof(GameBootstrap).Assembly.Location, Game).Uses(Game + "." + from).Keys);
}
