using System.Collections;
using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// A bomb light that flashes four colours picked at random from <see cref="light"/> every 1.5 s of
/// game time (first after 0.5 s), 0.25 s of real time apart. Recolours its own renderer's copy of the material.
/// </summary>
public sealed class Blink123 : Behaviour
{
    /// <summary>Game seconds before the first flash sequence.</summary>
    public const float FirstDelay = 0.5f;
    /// <summary>Game seconds between flash sequences.</summary>
    public const float Interval = 1.5f;
    /// <summary>Real seconds between the colours of one sequence.</summary>
    public const float ColourSeconds = 0.25f;
    /// <summary>Colours shown per sequence.</summary>
    public const int ColoursPerSequence = 4;

    /// <summary>The colours picked from at random; an empty list leaves the light as it is.</summary>
    public Color[] light = { Color.Red };

    private static readonly WaitForSecondsRealtime Hold = new(ColourSeconds);
    private MeshRenderer? meshRenderer;

    /// <summary>Finds the renderer whose material is recoloured.</summary>
    protected override void Awake() => meshRenderer = GetComponent<MeshRenderer>();

    /// <summary>Starts the repeating flash sequences.</summary>
    protected override void Start() => InvokeRepeating(MessageNames.BlinkStep, FirstDelay, Interval);

    /// <summary>Starts one flash sequence while the light is shown; called by name on each interval.</summary>
    public void waitBeforeChange()
    {
        if (GameObject.ActiveInHierarchy) StartCoroutine(waitTime());
    }

    /// <summary>
    /// One flash sequence: <see cref="ColoursPerSequence"/> random colours, <see cref="ColourSeconds"/> apart.
    /// </summary>
    public IEnumerator waitTime()
    {
        for (var i = 0; i < ColoursPerSequence; i++)
        {
            if (i > 0) yield return Hold;
            Recolour();
        }
    }

    // An empty list leaves the light as it is.
    private void Recolour()
    {
        if (light.Length == 0) return;
        var material = Exists(meshRenderer) ? meshRenderer.Material : null;
        if (material is not null) material.Color = light[World.Random.Range(0, light.Length)];
    }
}
