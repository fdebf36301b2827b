using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Game.Player;

namespace MissionShooter.Game.Scenes;

/// <summary>The HUD widgets the player rig needs; the gameplay scene's HUD makes them and hands them to the rig builder.</summary>
public sealed class PlayerHud
{
    /// <summary>The health number.</summary>
    public UiText? healthtext;
    /// <summary>The health bar.</summary>
    public UiImage? HealthBar;
    /// <summary>Full-screen pain flash overlay.</summary>
    public GameObject? painflashtexture;
    /// <summary>The pick-up hand button shown near a weapon pickup.</summary>
    public UiButton? pickupHand;
    /// <summary>The aiming crosshair object the inventory shows and hides.</summary>
    public GameObject? AIM;
    /// <summary>The grenade count text and button of the HUD.</summary>
    public UiText? grenadeCount;
    /// <summary>The grenade button.</summary>
    public UiButton? throwGrenadeButton;
    /// <summary>The on-screen weapon buttons, one per weapon slot in slot order.</summary>
    public UiButton[] weaponButtons = Array.Empty<UiButton>();
    /// <summary>Marks the button of the weapon in hand; the rig gives it the inventory.</summary>
    public WeaponButtonMarks? weaponMarks;
}
