namespace MissionShooter.Engine.UI;

/// <summary>What a widget needs to draw itself during its canvas's pass.</summary>
public readonly struct UiDrawContext
{
    /// <summary>Bundles the canvas's draw list, layer, scale, real time and text measurer for one pass.</summary>
    public UiDrawContext(ScreenDrawList screen, int layer, float scale, float realTime, ITextMeasurer measurer)
    {
        Screen = screen;
        Layer = layer;
        Scale = scale;
        RealTime = realTime;
        Measurer = measurer;
    }

    /// <summary>The draw list the widgets add to.</summary>
    public ScreenDrawList Screen { get; }

    /// <summary>The layer of the canvas's widgets.</summary>
    public int Layer { get; }

    /// <summary>Above everything else of the same canvas: open lists and pop-ups.</summary>
    public int OverlayLayer => Layer + 1;

    /// <summary>Window pixels per reference unit.</summary>
    public float Scale { get; }

    /// <summary>Unscaled seconds, so widgets animate while the game is paused.</summary>
    public float RealTime { get; }

    /// <summary>Measures text for wrapping, cutting and alignment.</summary>
    public ITextMeasurer Measurer { get; }
}
