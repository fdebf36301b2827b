using System.Collections;
using MissionShooter.Engine;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// The hand-over at the end of an intro's content: after <see cref="seconds"/> of game time it
/// shows the player rig and the level controller's object, gives back what the intro covered (the
/// HUD, the touch controls) and hides the intro. A skip control calls <see cref="Finish"/> at once.
/// </summary>
public sealed class CutsceneEnd : Behaviour
{
    /// <summary>Game seconds the intro plays before it hands over.</summary>
    public float seconds = 6f;
    /// <summary>The player rig, shown when the intro ends.</summary>
    public GameObject? playerRig;
    /// <summary>The level controller's object, shown when the intro ends.</summary>
    public GameObject? levelController;
    /// <summary>What the intro covers (the HUD, the touch controls): hidden while it plays, shown after.</summary>
    public GameObject[] hiddenWhilePlaying = Array.Empty<GameObject>();

    /// <summary>Hides what the intro covers and starts the wait for its end.</summary>
    protected override void OnEnable()
    {
        foreach (var go in hiddenWhilePlaying)
            if (Exists(go)) go.SetActive(false);
        StartCoroutine(Play());
    }

    private IEnumerator Play()
    {
        yield return new WaitForSeconds(seconds);
        Finish();
    }

    /// <summary>Ends the intro now.</summary>
    public void Finish()
    {
        if (Exists(playerRig)) playerRig.SetActive(true);
        if (Exists(levelController)) levelController.SetActive(true);
        foreach (var go in hiddenWhilePlaying)
            if (Exists(go)) go.SetActive(true);
        GameObject.SetActive(false);
    }
}
