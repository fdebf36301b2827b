/*
 * Gives the same time until a test sets another.
 */
using MissionShooter.Engine;

namespace MissionShooter.Packages.Tests.Analytics;

internal sealed class FixedClock : IDeviceClock
{
    public DateTime Now { get; set; } = new(2025, 3, 14, 9, 26, 53, DateTimeKind.Utc);
}
