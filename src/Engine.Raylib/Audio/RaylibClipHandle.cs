using Raylib_cs;

namespace MissionShooter.Engine.Raylib;

/// <summary>A clip's uploaded sound, tagged with the backend that owns it so another backend re-uploads.</summary>
internal sealed class RaylibClipHandle
{
    public RaylibClipHandle(RaylibAudioBackend owner, Sound sound)
    {
        Owner = owner;
        Sound = sound;
    }

    public RaylibAudioBackend Owner { get; }

    public Sound Sound { get; }
}
