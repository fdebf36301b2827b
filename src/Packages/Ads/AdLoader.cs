namespace MissionShooter.Packages.Ads;

/// <summary>
/// The loading state of one ad format: a load takes a fixed time, then either fills (ready) or
/// gets nothing and is retried later. Showing consumes the ad; the owner starts the next load.
/// </summary>
internal sealed class AdLoader
{
    private bool loading;
    private float attemptAt;

    public bool IsReady { get; private set; }

    public void BeginLoad(float now, float loadSeconds)
    {
        if (IsReady || loading) return;
        loading = true;
        attemptAt = now + loadSeconds;
    }

    public bool IsDue(float now) => loading && now >= attemptAt;

    /// <summary>Ends a due attempt: <paramref name="filled"/> is its fill roll; an empty attempt is retried.</summary>
    public void Complete(bool filled, float now, float retrySeconds)
    {
        if (filled)
        {
            loading = false;
            IsReady = true;
        }
        else
        {
            attemptAt = now + retrySeconds;
        }
    }

    public void Consume() => IsReady = false;
}
