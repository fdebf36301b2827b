namespace MissionShooter.Engine;

/// <summary>The local date and time of the device; the only way game code reads the calendar.</summary>
public interface IDeviceClock
{
    /// <summary>The device's local date and time now.</summary>
    DateTime Now { get; }
}

/// <summary>The system's local clock.</summary>
public sealed class SystemDeviceClock : IDeviceClock
{
    /// <inheritdoc/>
    public DateTime Now => DateTime.Now;
}
