using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Menu;

/// <summary>Mutes its audio source whenever it is enabled while sound effects are off.</summary>
public sealed class SfxEnable : Behaviour
{
    /// <summary>The source to mute or unmute.</summary>
    public AudioSource? audioSource;

    /// <summary>Sets the source to full volume when effects are on, silent otherwise.</summary>
    protected override void OnEnable()
    {
        if (Exists(audioSource)) audioSource.Volume = Store.GetInt(SaveKeys.SfxVolume) == 1 ? 1f : 0f;
    }
}
