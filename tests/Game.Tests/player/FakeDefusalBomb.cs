using MissionShooter.Engine;
using MissionShooter.Game;

namespace MissionShooter.Game.Tests.player;

internal sealed class FakeDefusalBomb : Behaviour, IDefusalBomb
{
    public bool isDiffuse { get; set; } = true;
}
