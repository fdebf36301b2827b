/*
 * Holds time still until a test sets Now, which keeps clock-dependent results repeatable.
 */
using MissionShooter.Engine;

namespace MissionShooter.Game.Tests.packages;

internal sealed class FixedClock : IDeviceClock
{
    public DateTime Now { get; set; } = new(2025, 3, 14, 9, 26, 53, DateTimeKind.Utc);
}
