using MissionShooter.Engine;

namespace MissionShooter.Game.Core;

/// <summary>Sets the pointer image, hot spot at its top-left corner.</summary>
public sealed class CursorChanger : Behaviour
{
    /// <summary>The pointer image; null keeps the system cursor.</summary>
    public Texture? cursor;

    /// <summary>Sets the display's pointer to <see cref="cursor"/>, hot spot at its top left.</summary>
    protected override void Start() => World.Display.SetCursor(cursor, 0, 0);
}
