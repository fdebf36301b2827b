using System.Collections;
using System.Globalization;
using MissionShooter.Engine;

namespace MissionShooter.Game;

/// <summary>
/// A diamond pickup, in every mode: the player walking into it adds one to the lifetime "DiamondCount"
/// and the HUD shows the new count. The object's children: 1 the model, 2 the collect effect (hidden until the pickup).
/// </summary>
public sealed class DiamondCollection : Behaviour
{
    public const int ModelChild = 1;
    public const int EffectChild = 2;
    public const float EffectSeconds = 0.15f;

    public AudioSource? CollectSound;

    private static readonly WaitForSecondsRealtime EffectPause = new(EffectSeconds);

    // The diamond stays in the world for the effect; walking through it again meanwhile must not pay twice.
    private bool collected;

    protected override void OnTriggerEnter(Collider other)
    {
        if (collected || !other.GameObject.CompareTag(ObjectiveTags.Player)) return;
        collected = true;
        StartCoroutine(effect());
        var count = Store.AddInt(SaveKeys.DiamondCount, 1);
        var gm = GameManager.Instance;
        if (gm is not null && Exists(gm.diamondCount)) gm.diamondCount.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public IEnumerator effect()
    {
        if (Transform.ChildCount > ModelChild) Transform.GetChild(ModelChild).GameObject.SetActive(false);
        if (Transform.ChildCount > EffectChild) Transform.GetChild(EffectChild).GameObject.SetActive(true);
        if (Exists(CollectSound)) CollectSound.Play();
        yield return EffectPause;
        GameObject.SetActive(false);
    }
}
