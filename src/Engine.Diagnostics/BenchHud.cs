/*
 * Submits the same fixed batch of panels, labels and shapes on each LateUpdate, so the load does
 * not vary with game state.
 */
using System.Numerics;

namespace MissionShooter.Engine.Diagnostics;

/// <summary>A full heads-up display's worth of screen-list commands (20 panels, 20 labels, a few shapes) every frame.</summary>
public sealed class BenchHud : Component
{
    /// <summary>
    /// Also indexes Labels, so it must not exceed that array's length, which is 20 as well.
    /// </summary>
    private const int Panels = 20;
    private static readonly string[] Labels =
    {
        "HEALTH 100", "AMMO 30 / 120", "SCORE 004250", "WAVE 3 / 5", "ENEMIES 12", "TIME 02:41", "CASH $1200",
        "KILLS 17", "ACCURACY 64%", "GRENADES ×2", "RELOAD [R]", "MELEE [V]", "JUMP [SPACE]", "CROUCH [C]",
        "OBJECTIVE: defuse the bomb", "NORTH 0°", "SPRINT", "ARMOUR 50", "RANK Sergeant", "FPS",
    };

    protected override void LateUpdate()
    {
        var screen = World.Screen;
        for (var i = 0; i < Panels; i++)
        {
            // Fills rows of four from the left: panel 6 is column 2, row 1, placed at (640, 80).
            var column = i % 4;
            var row = i / 4;
            var at = new Vector2(20f + column * 310f, 20f + row * 60f);
            var size = new Vector2(290f, 44f);
            screen.Rect(0, at, size, new Color(0f, 0f, 0f, 0.45f), 6f);
            screen.Text(1, Labels[i], at, size, 22f, Color.White, TextAlign.Center);
        }
        screen.Circle(2, new Vector2(1180f, 620f), 60f, new Color(0.1f, 0.3f, 0.1f, 0.7f));
        screen.Ring(2, new Vector2(1180f, 620f), 60f, 4f, Color.White, 0.8f);
        // The two lines are 40 long and cross at (640, 360), forming a crosshair.
        screen.Line(2, new Vector2(620f, 360f), new Vector2(660f, 360f), Color.White, 2f);
        screen.Line(2, new Vector2(640f, 340f), new Vector2(640f, 380f), Color.White, 2f);
    }
}
