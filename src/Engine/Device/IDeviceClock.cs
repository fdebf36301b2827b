namespace MissionShooter.Engine;

/// <summary>The local date and time of the device; the only way game code reads the calendar.</summary>
public interface IDeviceClock
{
    DateTime Now { get; }
}

/// <summary>The system's local clock.</summary>
public sealed class SystemDeviceClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;
}
