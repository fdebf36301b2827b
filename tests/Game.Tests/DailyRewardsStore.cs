using MissionShooter.Game.Core;
using MissionShooter.Game.Rewards;

namespace MissionShooter.Game.Tests;

/// <summary>Store set-ups for menu tests that are not about the daily rewards, whose panel would otherwise open over the menu.</summary>
internal static class DailyRewardsStore
{
    /// <summary>The seven daily rewards are long done, so their panel stays shut.</summary>
    public static void AllClaimed(Engine.Store.SaveStore store)
    {
        store.SetInt(SaveKeys.DailyRewardsFirstDayAssigned, 1);
        store.SetString(SaveKeys.DailyRewardsFirstDate, "2020-01-01");
        for (var day = 0; day < DailyRewardsSystem.DayCount; day++) store.SetInt(SaveKeys.DailyRewardClaimed(day), 1);
    }
}
