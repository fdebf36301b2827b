using System.Reflection;
using MissionShooter.Engine;
using MissionShooter.Game.Mission;

namespace MissionShooter.Game.Tests.mission;

public class MissionPhaseTests
{
    [Theory]
    [InlineData("pause", MissionPhase.Paused)]
    [InlineData("pause resume", MissionPhase.Running)]
    [InlineData("win", MissionPhase.Won)]
    [InlineData("win pause resume", MissionPhase.Won)]
    [InlineData("win lose", MissionPhase.Won)]
    [InlineData("pause die", MissionPhase.Lost)]
    [InlineData("die resume", MissionPhase.Lost)]
    [InlineData("lose win", MissionPhase.Won)]
    public void ThePhaseFollowsThePauseAndTheEnd(string actions, MissionPhase expected)
    {
        using var m = new MissionFixture("FlagCollectMode", 2);
        m.StartLevel();
        m.Step();
        Assert.Equal(MissionPhase.Running, m.Manager.Phase.Value);
        foreach (var action in actions.Split(' '))
        {
            switch (action)
            {
                case "pause": m.Manager.Pause(); break;
                case "resume": m.Manager.Resume(); break;
                case "win": m.Manager.GameComplete(); break;
                case "lose": m.Manager.GameFail(); break;
                // The player's published death is what loses the mission.
                case "die": m.Player.playerDead = true; break;
            }
            m.Step();
        }
        Assert.Equal(expected, m.Manager.Phase.Value);
    }

    [Fact]
    public void ThePlayersDeathStartsTheDefeatOnce()
    {
        using var m = new MissionFixture("FlagCollectMode", 2);
        m.StartLevel();
        var phases = new List<MissionPhase>();
        m.Manager.Phase.Changed += phases.Add;
        m.Player.playerDead = true;
        m.Step(60 * 4);
        Assert.Equal(new[] { MissionPhase.Lost }, phases);
        Assert.True(m.Manager.reference[3]!.ActiveSelf);
    }

    /// <summary>
    /// The mission controller is a wiring target: the objectives, the player, the HUD and the bot are handed
    /// what they need when they are made. In the game's assembly only the controller itself reads its static
    /// instance (the debug tools, in an assembly of their own, may).
    /// </summary>
    [Fact]
    public void NothingInTheGameButTheControllerReadsItsStaticInstance()
    {
        var getter = typeof(GameManager).GetProperty(nameof(GameManager.Instance))!.GetMethod!;
        var readers = new SortedSet<string>();
        foreach (var type in typeof(GameManager).Assembly.GetTypes())
        {
            var outer = type;
            while (outer.DeclaringType is not null) outer = outer.DeclaringType;
            if (outer == typeof(GameManager)) continue;
            const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
                if (Calls(method, getter)) readers.Add(outer.Name);
        }
        Assert.Empty(readers);
    }

    /// <summary>Whether the body of <paramref name="method"/> holds a call of <paramref name="target"/> (a call opcode followed by its token).</summary>
    private static bool Calls(MethodBase method, MethodInfo target)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null || method.Module != target.Module) return false;
        var token = target.MetadataToken;
        for (var i = 0; i + 4 < il.Length; i++)
        {
            if (il[i] != 0x28 && il[i] != 0x6F) continue;
            if (BitConverter.ToInt32(il, i + 1) == token) return true;
        }
        return false;
    }
}
