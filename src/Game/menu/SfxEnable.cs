using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Menu;

/// <summary>Mutes its audio source whenever it is enabled while sound effects are off.</summary>
public sealed class SfxEnable : Behaviour
{
    public AudioSource? audioSource;

    protected override void OnEnable()
    {
        if (Exists(audioSource)) audioSource.Volume = Store.GetInt(SaveKeys.SfxVolume) == 1 ? 1f : 0f;
    }
}
