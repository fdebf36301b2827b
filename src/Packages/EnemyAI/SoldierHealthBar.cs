using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// A small bar over the soldier's head, shown for a while after each hit and turned to face the main
/// camera. <see cref="Fill"/> and <see cref="Visible"/> are public for a game that draws its own bar.
/// </summary>
public sealed class SoldierHealthBar : Behaviour
{
    /// <summary>Width of the full bar, m.</summary>
    public const float Width = 0.6f;
    /// <summary>Height of the bar, m.</summary>
    public const float Thickness = 0.07f;

    private float hideAt;
    private Camera? camera;

    /// <summary>The bar's background and fill quads; either may be absent.</summary>
    public Transform? Back { get; set; }

    /// <summary>The quad stretched to the fill.</summary>
    public Transform? FillBar { get; set; }

    /// <summary>Share of health left, 0 to 1, as last shown.</summary>
    public float Fill { get; private set; } = 1f;

    /// <summary>True while the bar shows.</summary>
    public bool Visible { get; private set; }

    /// <summary>Shows the bar at <paramref name="fill"/> for <paramref name="seconds"/> of game time.</summary>
    public void Show(float fill, float seconds)
    {
        Fill = MathUtil.Clamp01(fill);
        Visible = true;
        hideAt = Time.Time + seconds;
        SetVisuals(true);
        if (FillBar is not null)
        {
            FillBar.LocalScale = new Vector3(MathF.Max(1e-3f, Width * Fill), Thickness, 1f);
            FillBar.LocalPosition = new Vector3(-Width * 0.5f * (1f - Fill), 0f, -0.005f);
        }
    }

    /// <summary>Hides the bar at once.</summary>
    public void Hide()
    {
        Visible = false;
        SetVisuals(false);
    }

    /// <summary>Turns the bar to the main camera and hides it when its time is up.</summary>
    protected override void LateUpdate()
    {
        if (!Visible) return;
        if (Time.Time >= hideAt)
        {
            Hide();
            return;
        }

        if (!Exists(camera)) camera = Camera.Main(World);
        if (camera is not null)
        {
            var away = Transform.Position - camera.Transform.Position;
            if (away.LengthSquared() > 1e-6f) Transform.Rotation = MathUtil.LookRotation(away, Vector3.UnitY);
        }
    }

    private void SetVisuals(bool on)
    {
        Back?.GameObject.SetActive(on);
        FillBar?.GameObject.SetActive(on);
    }
}
