namespace MissionShooter.Engine.Raylib;

/// <summary>
/// The textures a frame first binds after its first flush, to be bound again at the start of the next
/// frame. A software GL stalls a draw that binds a texture no batch in flight refers to until its
/// rasterisers are idle, which leaves them idle again while the rest of the frame is prepared; a
/// texture already bound once earlier in the frame (before anything was in flight) costs nothing later.
/// Warming binds are not counted as the frame's own, so a texture only ever drawn late stays warmed.
/// </summary>
internal sealed class LateTextures
{
    private readonly HashSet<uint> bound = new();
    private List<uint> late = new();
    private List<uint> warm = new();
    private bool flushed;

    /// <summary>The textures to bind before the frame's first draw: those first bound late last frame.</summary>
    public IReadOnlyList<uint> Warm => warm;

    /// <summary>Starts a frame: last frame's late textures become <see cref="Warm"/>.</summary>
    public void BeginFrame()
    {
        (warm, late) = (late, warm);
        late.Clear();
        bound.Clear();
        flushed = false;
    }

    /// <summary>A draw of the frame bound texture <paramref name="id"/>.</summary>
    public void Bound(uint id)
    {
        if (bound.Add(id) && flushed) late.Add(id);
    }

    /// <summary>The frame's work so far was sent to be rasterised.</summary>
    public void Flushed() => flushed = true;
}
