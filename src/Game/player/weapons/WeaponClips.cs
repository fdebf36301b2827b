using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Game.Core;

namespace MissionShooter.Game.Player.Weapons;

/// <summary>
/// The clips of the weapons in hand, made in code. Each animates the weapon's "Model" child, so the
/// firearm keeps moving the weapon node itself between its poses. The fire and reload clips' lengths
/// are each weapon's tuning; the fire clip's length divided by the fire speed sets the fire rate.
/// </summary>
public static class WeaponClips
{
    /// <summary>The child of every weapon node that its clips animate.</summary>
    public const string Model = "Model";

    /// <summary>The twin pistols' holders under "Model", and the kick node under each that their clips animate.</summary>
    public const string RightPistol = "Right";
    /// <summary>The left twin pistol's holder under the model.</summary>
    public const string LeftPistol = "Left";
    /// <summary>The kick node under each pistol.</summary>
    public const string PistolKick = "Kick";

    /// <summary>The path of one pistol's kick node from the weapon node.</summary>
    public static string PistolKickPath(string side) => Model + "/" + side + "/" + PistolKick;
    /// <summary>Length of the ready clip, s.</summary>
    public const float ReadyLength = 0.5f;
    /// <summary>Length of the hide clip, s.</summary>
    public const float HideLength = 0.3f;
    /// <summary>Length of the grenade throw clip, s.</summary>
    public const float ThrowLength = 1.3f;
    /// <summary>Length of the knife swing clip, s.</summary>
    public const float SwingLength = 0.6f;
    /// <summary>Seconds into the swing at which the knife strikes.</summary>
    public const float SwingHitAt = 0.25f;

    /// <summary>The clip that brings the weapon up, animating <paramref name="path"/>.</summary>
    public static AnimationClip Ready(string path = Model) => AnimationClip.Build("ready", ReadyLength)
        .Euler(path, (0f, new Vector3(-50f, 10f, 0f)), (ReadyLength, Vector3.Zero))
        .Position(path, (0f, new Vector3(0f, -0.15f, -0.05f)), (ReadyLength, Vector3.Zero));

    /// <summary>The clip that puts the weapon away, animating <paramref name="path"/>.</summary>
    public static AnimationClip Hide(string path = Model) => AnimationClip.Build("hide", HideLength)
        .Euler(path, (0f, Vector3.Zero), (HideLength, new Vector3(-60f, 0f, 0f)))
        .Position(path, (0f, Vector3.Zero), (HideLength, new Vector3(0f, -0.2f, 0f)));

    /// <summary>A shot: snap up and back, then settle over the rest of the clip.</summary>
    public static AnimationClip Fire(string name, float length, float climb, string path = Model)
    {
        var peak = length * 0.25f;
        return AnimationClip.Build(name, length)
            .Euler(path, (0f, Vector3.Zero), (peak, new Vector3(-climb, 0f, 0f)), (length, Vector3.Zero))
            .Position(path, (0f, Vector3.Zero), (peak, new Vector3(0f, 0.005f, -0.03f)), (length, Vector3.Zero));
    }

    /// <summary>Tilt the weapon over, drop the magazine, seat the new one, bring it back.</summary>
    public static AnimationClip Reload(string name, float length, string path = Model) => AnimationClip.Build(name, length)
        .Euler(path, (0f, Vector3.Zero), (length * 0.2f, new Vector3(15f, -20f, 35f)), (length * 0.55f, new Vector3(20f, -15f, 30f)),
            (length * 0.65f, new Vector3(8f, -15f, 30f)), (length, Vector3.Zero))
        .Position(path, (0f, Vector3.Zero), (length * 0.2f, new Vector3(-0.03f, -0.06f, 0f)), (length * 0.8f, new Vector3(-0.03f, -0.06f, 0f)), (length, Vector3.Zero));

    /// <summary>The pistols reload together: both models tilt in toward the centre.</summary>
    public static AnimationClip PairReload(float length)
    {
        var b = AnimationClip.Build("reload", length);
        foreach (var (name, sign) in new[] { (RightPistol, 1f), (LeftPistol, -1f) })
        {
            var side = PistolKickPath(name);
            b.Euler(side, (0f, Vector3.Zero), (length * 0.25f, new Vector3(25f, -20f * sign, 40f * sign)), (length * 0.75f, new Vector3(25f, -20f * sign, 40f * sign)), (length, Vector3.Zero));
            b.Position(side, (0f, Vector3.Zero), (length * 0.25f, new Vector3(0f, -0.08f, 0f)), (length * 0.75f, new Vector3(0f, -0.08f, 0f)), (length, Vector3.Zero));
        }
        return b;
    }

    /// <summary>Wind up behind the shoulder and lob forward; the grenade leaves the hand at about one second.</summary>
    public static AnimationClip Throw() => AnimationClip.Build("throwAnim", ThrowLength)
        .Euler("Hand", (0f, new Vector3(40f, 0f, 0f)), (0.7f, new Vector3(-70f, 10f, -10f)), (1.0f, new Vector3(30f, 0f, 0f)), (ThrowLength, new Vector3(50f, 0f, 0f)))
        .Position("Hand", (0f, new Vector3(0f, -0.3f, 0f)), (0.4f, new Vector3(0.05f, 0.05f, -0.15f)), (1.0f, new Vector3(0f, 0.05f, 0.2f)), (ThrowLength, new Vector3(0f, -0.3f, 0.1f)));

    /// <summary>A slash from right to left with the hit at <see cref="SwingHitAt"/>.</summary>
    public static AnimationClip Swing() => AnimationClip.Build("swing", SwingLength)
        .Euler("Blade", (0f, new Vector3(0f, -60f, 30f)), (SwingHitAt, new Vector3(10f, 10f, -10f)), (SwingLength, new Vector3(20f, 70f, -40f)))
        .Position("Blade", (0f, new Vector3(0.25f, -0.05f, -0.1f)), (SwingHitAt, new Vector3(0f, -0.05f, 0.1f)), (SwingLength, new Vector3(-0.25f, -0.15f, -0.05f)))
        .Event(SwingHitAt, MessageNames.FireMelee);
}
