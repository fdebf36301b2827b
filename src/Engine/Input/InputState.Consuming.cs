namespace MissionShooter.Engine;

/// <summary>
/// Consumed keys: a layer that acts on a key press (an interface going back on Escape, an overlay
/// closing on it) marks the key consumed for the rest of the frame, so the game's key queries read
/// it as not held and one press does not act twice. The marks clear when the next frame's input
/// step starts.
/// </summary>
public sealed partial class InputState
{
    private readonly List<int> consumedKeys = new();

    /// <summary>Marks <paramref name="keyCode"/> as taken for this frame.</summary>
    public void ConsumeKey(int keyCode)
    {
        if (!consumedKeys.Contains(keyCode)) consumedKeys.Add(keyCode);
    }

    /// <summary>Whether some layer already acted on <paramref name="keyCode"/> this frame.</summary>
    public bool IsKeyConsumed(int keyCode) => consumedKeys.Contains(keyCode);
}
