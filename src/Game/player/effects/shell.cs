using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Player.Effects;

/// <summary>A spent casing: clinks on contact, settles on its resting layer, and removes itself after its lifetime (a pooled casing goes back to its pool).</summary>
public sealed class shell : Behaviour
{
    public const int LayerCount = 32;

    public float waitTime = 2f;
    public AudioSource? myAudioSource;
    public AudioClip[] shellsounds = Array.Empty<AudioClip>();
    public int desiredmask = PlayerLayers.ShellMask;

    private int startLayer;

    protected override void Awake() => startLayer = GameObject.Layer;

    // A pooled casing comes back as a fresh one would be: on its flying layer, at rest until flung.
    protected override void OnEnable()
    {
        GameObject.Layer = startLayer;
        var body = GetComponent<Rigidbody>();
        if (body is null) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    protected override void Start() => World.Release(GameObject, waitTime);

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
