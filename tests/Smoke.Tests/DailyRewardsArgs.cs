namespace MissionShooter.Smoke.Tests;

/// <summary>Command-line store keys for menu runs that are not about the daily rewards: all seven long claimed, so their panel stays shut.</summary>
internal static class DailyRewardsArgs
{
    public static string[] AllClaimed()
    {
        var args = new List<string> { "--set", "DailyRewardsFirstDayAssigned=1", "--set", "DailyRewardsFirstDate=2020-01-01" };
        for (var day = 0; day < 7; day++) args.AddRange(new[] { "--set", "DailyRewardsDay" + day + "Claimed=1" });
        return args.ToArray();
    }
}
