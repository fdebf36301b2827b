using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Player.Effects;

/// <summary>A spent casing: clinks on contact, settles on its resting layer, and removes itself after its lifetime (a pooled casing goes back to its pool).</summary>
public sealed class shell : Behaviour
{
    /// <summary>Number of physics layers.</summary>
    public const int LayerCount = 32;

    /// <summary>Game seconds a casing lies unless told otherwise.</summary>
    public const float DefaultWaitTime = 2f;

    /// <summary>Game seconds the casing lies before it goes.</summary>
    public float waitTime = DefaultWaitTime;
    /// <summary>The source of the clinks.</summary>
    public AudioSource? myAudioSource;
    /// <summary>The clinks picked from.</summary>
    public AudioClip[] shellsounds = Array.Empty<AudioClip>();
    /// <summary>The layer the casing settles on after its first contact.</summary>
    public int desiredmask = PlayerLayers.ShellMask;

    private int startLayer;

    /// <summary>Remembers the flying layer.</summary>
    protected override void Awake() => startLayer = GameObject.Layer;

    /// <summary>
    /// A pooled casing comes back as a fresh one would be: on its flying layer, at rest until flung.
    /// </summary>
    protected override void OnEnable()
    {
        GameObject.Layer = startLayer;
        var body = GetComponent<Rigidbody>();
        if (body is null) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Schedules the casing's end.</summary>
    protected override void Start() => World.Release(GameObject, waitTime);

    /// <summary>Clinks and settles on its resting layer.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        // The mask value names the resting layer as a power of two (see PlayerLayers.ShellMask); a value
        // whose power lies past the last layer names none, and the layer stays.
        if (GameObject.Layer != desiredmask)
        {
            var layer = 1 << (desiredmask % LayerCount);
            if (layer > 0 && layer < LayerCount) GameObject.Layer = layer;
        }
        if (Store.GetInt(SaveKeys.SfxVolume) != 1 || myAudioSource is null || myAudioSource.IsPlaying || shellsounds.Length == 0) return;
        myAudioSource.Clip = shellsounds[World.Random.Range(0, shellsounds.Length)];
        myAudioSource.Play();
    }
}
