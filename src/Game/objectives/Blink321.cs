using System.Collections;
using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Objectives;

/// <summary>
/// A bomb light of the planting mode: every 1.75 s of game time (first after 0.5 s) it shows red,
/// green, blue and yellow, 0.5 s of real time apart. In any other mode it keeps its colour.
/// </summary>
public sealed class Blink321 : Behaviour
{
    /// <summary>Game seconds before the first colour sequence.</summary>
    public const float FirstDelay = 0.5f;
    /// <summary>Game seconds between colour sequences.</summary>
    public const float Interval = 1.75f;
    /// <summary>Real seconds between the colours of one sequence.</summary>
    public const float ColourSeconds = 0.5f;
    /// <summary>Logged while a sequence waits between colours.</summary>
    public const string WaitingLog = "Waiting";

    /// <summary>The colours shown in order: red, green, blue, yellow.</summary>
    public static readonly Color[] Sequence =
    {
        new(1f, 0f, 0f, 1f),
        new(0f, 1f, 0f, 1f),
        new(0f, 0f, 1f, 1f),
        new(1f, 235f / 255f, 4f / 255f, 1f),
    };

    /// <summary>Kept for the scene data; the sequence is fixed.</summary>
    public Color[] light = Array.Empty<Color>();

    private static readonly WaitForSecondsRealtime Hold = new(ColourSeconds);
    private MeshRenderer? meshRenderer;

    /// <summary>Finds the renderer whose material is recoloured.</summary>
    protected override void Awake() => meshRenderer = GetComponent<MeshRenderer>();

    /// <summary>Starts the repeating colour sequences.</summary>
    protected override void Start() => InvokeRepeating(MessageNames.BlinkStep, FirstDelay, Interval);

    /// <summary>
    /// Starts one colour sequence in the planting mode while the light is shown; called by name on each interval.
    /// </summary>
    public void waitBeforeChange()
    {
        if (Store.GetString(SaveKeys.Mode) == GameMode.BombPlant.Value && GameObject.ActiveInHierarchy) StartCoroutine(waitTime());
    }

    /// <summary>One colour sequence through <see cref="Sequence"/>, <see cref="ColourSeconds"/> apart.</summary>
    public IEnumerator waitTime()
    {
        Log.Info(WaitingLog);
        for (var i = 0; i < Sequence.Length; i++)
        {
            if (i > 0) yield return Hold;
            var material = Exists(meshRenderer) ? meshRenderer.Material : null;
            if (material is not null) material.Color = Sequence[i];
        }
    }
}
