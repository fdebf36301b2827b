using MissionShooter.Engine;

namespace MissionShooter.Game.Player;

/// <summary>
/// An object shown from the frame after each hit until a fixed time after it appeared. Every hit keeps
/// its own schedule, as the game has always shown it: the end of an earlier hit hides the object even
/// while a later hit's time still runs. Polled from its owner's update, allocation-free once its queue
/// has grown to the most hits that overlap.
/// </summary>
public sealed class HitCue
{
    private readonly float seconds;
    // Room for a crowd's hits inside one cue's time from the start (a dozen soldiers firing bursts land
    // a few dozen in two seconds, 96 a few hundred); it grows only past that.
    private const int FirstRoom = 512;

    private Entry[] queue = new Entry[FirstRoom];
    private int head;
    private int count;

    /// <summary>A cue that stays up <paramref name="seconds"/> of game time per hit.</summary>
    public HitCue(float seconds) => this.seconds = seconds;

    /// <summary>Hits whose object has not been hidden again yet.</summary>
    public int Pending => count;

    /// <summary>Schedules a hit: shown in the next frame, hidden the cue's time after that.</summary>
    public void Hit(Clock clock)
    {
        if (count == queue.Length) Grow();
        ref var entry = ref queue[(head + count) % queue.Length];
        entry.Shown = false;
        entry.Timer.Start(clock, 0f);
        count++;
    }

    /// <summary>Applies every show and hide that is due, oldest hit first.</summary>
    public void Tick(Clock clock, GameObject? target)
    {
        for (var i = 0; i < count; i++)
        {
            ref var entry = ref queue[(head + i) % queue.Length];
            if (!entry.Timer.Ended(clock)) continue;
            if (!entry.Shown)
            {
                entry.Shown = true;
                entry.Timer.Start(clock, seconds);
                if (EngineObject.Exists(target)) target.SetActive(true);
            }
            else
            {
                entry.Timer.Stop();
                if (EngineObject.Exists(target)) target.SetActive(false);
            }
        }
        // Hits end in the order they came: the ended ones are the front of the queue.
        while (count > 0 && !queue[head].Timer.Running)
        {
            head = (head + 1) % queue.Length;
            count--;
        }
    }

    /// <summary>Drops every pending hit, leaving the object as it is (the owner went inactive).</summary>
    public void Clear()
    {
        head = 0;
        count = 0;
    }

    private void Grow()
    {
        var bigger = new Entry[queue.Length * 2];
        for (var i = 0; i < count; i++) bigger[i] = queue[(head + i) % queue.Length];
        queue = bigger;
        head = 0;
    }

    private struct Entry
    {
        public GameTimer Timer;
        public bool Shown;
    }
}
