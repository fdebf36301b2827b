namespace MissionShooter.Engine.Tests.Animation;

/// <summary>Fires the way a firearm does: from its per-frame call, a new shot whenever the fire clip is not playing.</summary>
internal sealed class FireDriver : Behaviour
{
    public Engine.Animation Animation { get; set; } = null!;
    public string Clip { get; set; } = "fire";
    public float Speed { get; set; } = 1f;
    public List<int> ShotFrames { get; } = new();

    protected internal override void Update()
    {
        if (Animation.IsPlaying) return;
        ShotFrames.Add(Time.FrameCount);
        Animation.Play(Clip, Speed);
    }
}
