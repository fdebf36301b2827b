/*
 * Redraws a fixed set of shapes, texts and one image on World.Screen in each LateUpdate, at pixel
 * positions that do not follow the window's size. Awake makes the image's texture once, so the
 * per-frame code only reads it.
 */
using System.Numerics;

namespace MissionShooter.Engine.Diagnostics;

/// <summary>Fills the screen list of the diagnostic scene every frame.</summary>
public sealed class TestSceneHud : Component
{
    private const string Paragraph = "Wrapped text: the quick brown fox jumps over the lazy dog, twice, to show line breaks.";
    private Texture? image;

    protected override void Awake() =>
        image = TestTextures.Checker(32, 4, Color.White, new Color(0.2f, 0.2f, 0.2f), "HudImage");

    protected override void LateUpdate()
    {
        var screen = World.Screen;
        var p = RenderTestScene.Panel;
        screen.Rect(0, new Vector2(p.X, p.Y), new Vector2(p.Z, p.W), RenderTestScene.PanelColor, 10f);
        screen.Text(1, RenderTestScene.PanelText, new Vector2(p.X, p.Y), new Vector2(p.Z, p.W), 26f, Color.White, TextAlign.Center);
        // Grows the panel by 4 pixels on each side, hence 8 on width and height: 36, 36, 308, 98.
        screen.RectOutline(1, new Vector2(p.X - 4f, p.Y - 4f), new Vector2(p.Z + 8f, p.W + 8f), Color.White, 2f);
        screen.Rect(0, new Vector2(40f, 560f), new Vector2(320f, 120f), new Color(0f, 0f, 0f, 0.6f), 6f);
        // Inset in the dark box by 10 pixels at the sides and 5 above and below.
        screen.Text(1, Paragraph, new Vector2(50f, 565f), new Vector2(300f, 110f), 20f, Color.White);
        screen.Circle(0, new Vector2(1180f, 90f), 40f, new Color(1f, 1f, 1f, 0.85f), 0.75f);
        screen.Ring(0, new Vector2(1080f, 90f), 40f, 8f, Color.Yellow, 0.4f);
        // Two 40-pixel lines cross at (640, 360), the middle of a 1280 by 720 window.
        screen.Line(0, new Vector2(620f, 360f), new Vector2(660f, 360f), Color.White, 2f);
        screen.Line(0, new Vector2(640f, 340f), new Vector2(640f, 380f), Color.White, 2f);
        if (image is not null) screen.Image(0, image, new Vector2(1120f, 600f), new Vector2(120f, 80f), Color.White, new Vector4(0f, 0f, 0.5f, 1f));
    }
}
