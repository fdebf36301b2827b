using MissionShooter.Engine;

namespace MissionShooter.Game.Tests.rewards;

/// <summary>A device clock the test sets by hand.</summary>
internal sealed class FakeDeviceClock : IDeviceClock
{
    public FakeDeviceClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }
}
