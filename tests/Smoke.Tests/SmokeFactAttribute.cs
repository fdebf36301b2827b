namespace MissionShooter.Smoke.Tests;

/// <summary>A test that needs a window: skipped, with the reason shown, where no X display can be had.</summary>
public sealed class SmokeFactAttribute : FactAttribute
{
    public SmokeFactAttribute()
    {
        if (VirtualDisplay.Unavailable is { } reason) Skip = reason;
    }

    /// <summary>The test types into the window with xdotool; skipped where it is not installed.</summary>
    public bool NeedsXdotool
    {
        get => false;
        init
        {
            if (value && Skip is null && VirtualDisplay.FindProgram("xdotool") is null) Skip = "xdotool is not installed (apt-get install xdotool)";
        }
    }

    /// <summary>The test captures the X server's screen with ImageMagick's import; skipped where it is not installed.</summary>
    public bool NeedsImagemagick
    {
        get => false;
        init
        {
            if (value && Skip is null && VirtualDisplay.FindProgram("import") is null) Skip = "ImageMagick is not installed (apt-get install imagemagick)";
        }
    }
}
