using MissionShooter.Engine;

namespace MissionShooter.Game.Mission;

/// <summary>
/// An object shown at once on each call and hidden a fixed real time later. Every call keeps its own
/// schedule, as the game has always shown it: the end of an earlier call hides the object even while a
/// later call's time still runs. Polled from its owner's update, allocation-free once its queue has grown
/// to the most calls that overlap.
/// </summary>
public sealed class TimedShow
{
    private readonly float seconds;
    private GameTimer[] queue = new GameTimer[8];
    private int head;
    private int count;

    /// <summary>A show that lasts <paramref name="seconds"/> of real time per call.</summary>
    public TimedShow(float seconds) => this.seconds = seconds;

    /// <summary>Calls whose hide is still due.</summary>
    public int Pending => count;

    /// <summary>Shows <paramref name="target"/> now and schedules its hide.</summary>
    public void Show(Clock clock, GameObject? target)
    {
        if (count == queue.Length) Grow();
        queue[(head + count) % queue.Length].StartRealTime(clock, seconds);
        count++;
        if (EngineObject.Exists(target)) target.SetActive(true);
    }

    /// <summary>Makes room now for <paramref name="calls"/> calls whose shows overlap, so a burst of calls in play grows nothing.</summary>
    public void Reserve(int calls)
    {
        while (queue.Length < calls) Grow();
    }

    /// <summary>Applies every hide that is due, oldest call first.</summary>
    public void Tick(Clock clock, GameObject? target)
    {
        // Calls end in the order they came: the ended ones are the front of the queue.
        while (count > 0 && queue[head].Ended(clock))
        {
            queue[head].Stop();
            head = (head + 1) % queue.Length;
            count--;
            if (EngineObject.Exists(target)) target.SetActive(false);
        }
    }

    private void Grow()
    {
        var bigger = new GameTimer[queue.Length * 2];
        for (var i = 0; i < count; i++) bigger[i] = queue[(head + i) % queue.Length];
        queue = bigger;
        head = 0;
    }
}
