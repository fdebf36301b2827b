using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Game.Core;

/// <summary>
/// Tells the player, on every screen, that progress is not being saved and why, for as long as the
/// store reports a problem; meanwhile it asks the store every <see cref="RetrySeconds"/> of real time
/// to write what it holds, so progress reaches the disk as soon as the disk takes it again.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    /// <summary>Prefix of the notice; the store's reason follows it.</summary>
    public const string Heading = "PROGRESS CANNOT BE SAVED: ";

    /// <summary>Real-time seconds between two attempts to write the held changes.</summary>
    public const float RetrySeconds = 2f;

    /// <summary>The group shown while there is a problem.</summary>
    public GameObject? panel;

    /// <summary>The text that carries the reason.</summary>
    public UiText? message;

    private string? shown;
    private float nextRetry;

    /// <summary>Shows the notice if the store already has a problem.</summary>
    protected override void Start()
    {
        nextRetry = Time.RealTime + RetrySeconds;
        Show(Store.SaveProblem);
    }

    /// <summary>Retries the write while there is a problem and keeps the notice in step with the store.</summary>
    protected override void Update()
    {
        if (Store.SaveProblem is not null && Time.RealTime >= nextRetry)
        {
            nextRetry = Time.RealTime + RetrySeconds;
            Store.RetrySave();
        }
        if (!ReferenceEquals(Store.SaveProblem, shown)) Show(Store.SaveProblem);
    }

    private void Show(string? problem)
    {
        shown = problem;
        if (Exists(message) && problem is not null) message.Text = Heading + problem;
        if (Exists(panel)) panel.SetActive(problem is not null);
    }
}
