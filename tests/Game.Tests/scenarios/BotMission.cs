using MissionShooter.Game.Autoplay;
using MissionShooter.Game.Tests.scenes;

namespace MissionShooter.Game.Tests.scenarios;

/// <summary>The real gameplay scene with the built-in bot added, stepped until the mission ends.</summary>
internal sealed class BotMission : IDisposable
{
    /// <summary>Ten minutes of game time.</summary>
    public const int FrameCap = 36000;

    public BotMission(string mode, int level, int seed = 3, bool pressNext = false, BotSkill skill = BotSkill.Expert)
    {
        // The bot's pointer takes the place of the pointing device before anything reads it, as at start-up.
        AutoplayBot? bot = null;
        Scene = new GamePlayScene(mode, level, introArmed: false,
            beforeLoad: w => bot = AutoplayBot.Install(w, new AutoplayOptions { Seed = seed, Skill = skill, PressNextAfterVictory = pressNext, MissionEnded = Reports.Add }));
        Bot = bot!;
    }

    public List<MissionReport> Reports { get; } = new();

    public GamePlayScene Scene { get; }

    public AutoplayBot Bot { get; }

    public Engine.Store.SaveStore Store => Scene.World.Store;

    /// <summary>Steps until the bot has seen the mission end; the report of that end.</summary>
    public MissionReport PlayToEnd()
    {
        for (var f = 0; f < FrameCap && Bot.LastReport is null; f++) Scene.Step();
        Assert.True(Bot.LastReport.HasValue, "the mission did not end within ten minutes of game time");
        return Bot.LastReport.Value;
    }

    public bool Shows(int group) => Scene.Manager.reference[group] is { ActiveInHierarchy: true };

    public void Dispose() => Scene.Dispose();
}
