namespace MissionShooter.Engine.UI;

/// <summary>What a widget needs to draw itself during its canvas's pass.</summary>
public readonly struct UiDrawContext
{
    public UiDrawContext(ScreenDrawList screen, int layer, float scale, float realTime, ITextMeasurer measurer)
    {
        Screen = screen;
        Layer = layer;
        Scale = scale;
        RealTime = realTime;
        Measurer = measurer;
    }

    public ScreenDrawList Screen { get; }

    public int Layer { get; }

    /// <summary>Above everything else of the same canvas: open lists and pop-ups.</summary>
    public int OverlayLayer => Layer + 1;

    /// <summary>Window pixels per reference unit.</summary>
    public float Scale { get; }

    /// <summary>Unscaled seconds, so widgets animate while the game is paused.</summary>
    public float RealTime { get; }

    public ITextMeasurer Measurer { get; }
}
