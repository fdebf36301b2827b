/*
 * Gives tests an IDefusalBomb whose flag starts true and can be set freely.
 */
using MissionShooter.Engine;
using MissionShooter.Game.Player;

namespace MissionShooter.Game.Tests.player;

internal sealed class FakeDefusalBomb : Behaviour, IDefusalBomb
{
    public bool isDiffuse { get; set; } = true;
}
