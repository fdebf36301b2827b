using MissionShooter.Engine;
using MissionShooter.Engine.UI;

namespace MissionShooter.Game.Core;

/// <summary>
/// Scene objects the game switches on and off are scene data that may be missing; every switch
/// skips an absent object rather than failing.
/// </summary>
public static class SceneObjects
{
    /// <summary>Shows or hides <paramref name="go"/> if it exists.</summary>
    public static void Show(GameObject? go, bool value)
    {
        if (EngineObject.Exists(go)) go.SetActive(value);
    }

    /// <summary>Sets the text of <paramref name="text"/> if it exists.</summary>
    public static void SetText(UiText? text, string value)
    {
        if (EngineObject.Exists(text)) text.Text = value;
    }

    /// <summary>Shows <paramref name="value"/> on the text from its reused buffer when the text still exists.</summary>
    public static void SetText(UiText? text, ReadOnlySpan<char> value)
    {
        if (EngineObject.Exists(text)) text.SetText(value);
    }
}
