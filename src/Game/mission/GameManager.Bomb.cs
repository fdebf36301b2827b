/*
 * Passes Pause and Resume on to the bomb's ticking in defusal mode, doing nothing when no bomb
 * exists.
 */
using MissionShooter.Game.Objectives;
using static MissionShooter.Game.Core.SceneObjects;

namespace MissionShooter.Game.Mission;

public sealed partial class GameManager
{
    partial void BombTicking(bool play)
    {
        var bomb = BombDiffuse.instance;
        if (Exists(bomb)) bomb.SetTicking(play);
    }
}
