using static MissionShooter.Game.SceneObjects;

namespace MissionShooter.Game;

public sealed partial class GameManager
{
    partial void BombTicking(bool play)
    {
        var bomb = BombDiffuse.instance;
        if (Exists(bomb)) bomb.SetTicking(play);
    }
}
