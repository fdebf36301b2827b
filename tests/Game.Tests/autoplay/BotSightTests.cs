using MissionShooter.Game.Autoplay;
using MissionShooter.Game.Core;
using MissionShooter.Game.Player;
using MissionShooter.Game.Tests.scenarios;
using MissionShooter.Packages.EnemyAI;

namespace MissionShooter.Game.Tests.autoplay;

public class BotSightTests
{
    /// <summary>
    /// The bot with no reaction time looks at the soldiers nearest first and stops at the first it sees;
    /// a sight with a reaction time looks at every soldier. Given the same moment (a soldier seen a
    /// reaction time ago and still in sight) both must fight the same soldier at the same point, count
    /// the same group and know the same nearest and living soldiers, all through a real mission.
    /// </summary>
    [Fact]
    public void LookingNearestFirstChoosesWhatLookingAtEverySoldierChooses()
    {
        using var mission = new BotMission(GameMode.FlagCollect.Value, 15, seed: 2);
        var world = mission.Scene.World;
        var compared = 0;
        var fought = 0;
        for (var f = 0; f < BotMission.FrameCap && mission.Bot.LastReport is null; f++)
        {
            mission.Scene.Step();
            if (f % 5 != 0 || playercontroller.instance?.mycamera is not { } eye) continue;
            var soldiers = EnemyDirector.For(world).Soldiers;
            var quick = new BotSight(PlayerLayers.FireMask);
            quick.Update(soldiers, eye.Position, world.Physics);
            var thorough = new BotSight(PlayerLayers.FireMask) { ReactionSeconds = 1e-6f };
            thorough.Update(soldiers, eye.Position, world.Physics, now: 0f);
            thorough.Update(soldiers, eye.Position, world.Physics, now: 1f);
            compared++;
            if (thorough.Target is not null) fought++;
            Assert.Same(thorough.Target, quick.Target);
            Assert.Equal(thorough.TargetPoint, quick.TargetPoint);
            Assert.Equal(thorough.AimsAtHead, quick.AimsAtHead);
            Assert.Equal(thorough.TargetDistance, quick.TargetDistance);
            Assert.Equal(thorough.GroupSize, quick.GroupSize);
            Assert.Equal(thorough.GroupCentre, quick.GroupCentre);
            Assert.Same(thorough.Nearest, quick.Nearest);
            Assert.Equal(thorough.Alive, quick.Alive);
            Assert.True(quick.VisibleCount <= thorough.VisibleCount);
        }
        Assert.True(fought > 20, $"a soldier was in sight in only {fought} of {compared} compared frames");
    }
}
