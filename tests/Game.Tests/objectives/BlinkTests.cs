/*
 * Covers two blinking lights: Blink321, which runs a fixed colour sequence only in the planting
 * mode, and Blink123, which picks colours from its own list. Light builds a renderer with a
 * blinker on it, and Watch steps the scene and records the changes in the drawn colour. The tests
 * then compare that record with the starting grey, which belongs to none of the expected colours.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Objectives;

namespace MissionShooter.Game.Tests.objectives;

public class BlinkTests
{
    private static readonly Color Start = new(0.2f, 0.2f, 0.2f);

    /// <summary>
    /// The set callback runs before the scene is stepped, so a palette is in place by the first
    /// frame.
    /// </summary>
    private static MeshRenderer Light<T>(ObjectiveScene s, Action<T>? set = null) where T : Component, new()
    {
        var go = new GameObject(s.World, "Light");
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = new Material("Shared", Start);
        var blinker = go.AddComponent<T>();
        set?.Invoke(blinker);
        return r;
    }

    /// <summary>The colours shown frame by frame for <paramref name="seconds"/>, repeats of the same colour folded together.</summary>
    private static List<Color> Watch(ObjectiveScene s, MeshRenderer r, float seconds)
    {
        var seen = new List<Color> { r.DrawMaterial!.Color };
        for (var i = 0; i < seconds * 60f; i++)
        {
            s.Step();
            var c = r.DrawMaterial!.Color;
            // Only the latest entry is compared, so a colour that returns later is listed again,
            // while a random light choosing the same colour twice running adds nothing.
            if (c != seen[^1]) seen.Add(c);
        }
        return seen;
    }

    [Theory]
    [InlineData("BombDiffuse")]
    [InlineData("FlagCollectMode")]
    [InlineData("HostageRescue")]
    public void TheFixedSequenceLightKeepsItsColourOutsideThePlantingMode(string mode)
    {
        using var s = new ObjectiveScene(mode);
        var r = Light<Blink321>(s);
        Assert.Equal(new[] { Start }, Watch(s, r, 5f));
        Assert.False(s.Mission.Game.Log.Contains(Blink321.WaitingLog));
    }

    [Fact]
    public void InThePlantingModeItBlinksRedGreenBlueYellowOnItsOwnMaterial()
    {
        using var s = new ObjectiveScene("BombPlant");
        var r = Light<Blink321>(s);
        var shared = r.SharedMaterial!;
        // The comparison below is exact, so 2.2 seconds must reach the fourth colour yet stop
        // before the light changes again.
        var seen = Watch(s, r, 2.2f);
        Assert.Equal(new[] { Start, Color.Red, Color.Green, Color.Blue, Blink321.Sequence[3] }, seen);
        Assert.Equal(new Color(1f, 235f / 255f, 4f / 255f, 1f), seen[^1]);
        // Blinking must alter the renderer's own material; a change to the shared one would
        // recolour other objects that use it.
        Assert.Equal(Start, shared.Color);
        Assert.True(s.Mission.Game.Log.Contains(Blink321.WaitingLog));
    }

    [Fact]
    public void TheRandomLightPicksOnlyFromItsListAndAnEmptyListLeavesItAlone()
    {
        using var s = new ObjectiveScene("BombDiffuse");
        var palette = new[] { Color.Red, Color.Blue };
        var r = Light<Blink123>(s, b => b.light = palette);
        var empty = Light<Blink123>(s, b => b.light = Array.Empty<Color>());
        var seen = Watch(s, r, 4f);
        // Without this check a light that never blinked would pass, because the next assertion
        // would run over no colours.
        Assert.True(seen.Count > 1);
        Assert.All(seen.Skip(1), c => Assert.Contains(c, palette));
        Assert.Equal(Start, empty.DrawMaterial!.Color);
    }
}
