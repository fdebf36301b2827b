using MissionShooter.Engine;
using MissionShooter.Engine.Diagnostics;
using MissionShooter.Engine.UI;

namespace MissionShooter.Smoke.Runner;

/// <summary>The widget showcase over the 3D test scene, its backdrop made see-through so both show in one frame.</summary>
internal static class WidgetOverlay
{
    public const float BackdropAlpha = 0.45f;

    public static void Build(World world)
    {
        UiDemo.Build(world);
        var backdrop = world.Find("Backdrop")?.GetComponent<UiImage>();
        if (backdrop is not null) backdrop.Color = backdrop.Color.WithAlpha(BackdropAlpha);
    }
}
