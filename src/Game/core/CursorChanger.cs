using MissionShooter.Engine;

namespace MissionShooter.Game.Core;

/// <summary>Sets the pointer image, hot spot at its top-left corner.</summary>
public sealed class CursorChanger : Behaviour
{
    public Texture? cursor;

    protected override void Start() => World.Display.SetCursor(cursor, 0, 0);
}
