using MissionShooter.Engine;
using MissionShooter.Game.Objectives;

using static MissionShooter.Game.Core.SceneObjects;

namespace MissionShooter.Game.Mission;

/// <summary>
/// The objective part of the mission controller: it follows the objectives' published state into the
/// HUD fields the scene wired (read when a value changes, so the wiring may come after the creation),
/// and stops the defusal bomb's ticking for a pause.
/// </summary>
public sealed partial class GameManager
{
    partial void BombTicking(bool play)
    {
        var bomb = BombDiffuse.instance;
        if (Exists(bomb)) bomb.SetTicking(play);
    }

    /// <summary>Registers the handlers of the objective state, once, at the creation.</summary>
    private void FollowObjectives()
    {
        var o = Objectives;
        o.DefuseBarShown.Changed += shown => Show(bombDiffuseBar, shown);
        o.DefusePercent.Changed += ShowDefusePercent;
        o.BombDefused.Changed += defused =>
        {
            if (defused) SetText(bombSliderValue, BombDiffuse.DefusedText);
        };
        o.PlantBarShown.Changed += shown => Show(LoadingBarBombPlant, shown);
        o.BombsPlanted.Changed += planted => SetText(BombsPlantedInLevel, Text(planted));
        o.FlagsCollected.Changed += flags => SetText(flagscollectedtext, Text(flags));
        o.BombsDefused.Changed += bombs => SetText(BombsDefused, Text(bombs));
        o.Diamonds.Changed += diamonds => SetText(diamondCount, Text(diamonds));
        o.Detonation.Changed += ShowDetonation;
        // The planting phase puts the weapons away, and with them the grenade button.
        if (LevelsController.Instance is { } levels)
            levels.WeaponsAway.Changed += away =>
            {
                if (away && Exists(throwGrenadeButton)) throwGrenadeButton.GameObject.SetActive(false);
            };
    }

    private void ShowDefusePercent(int percent)
    {
        SetText(bombSliderValue, ProgressTexts.Percent(percent));
        if (Exists(bombSlider)) bombSlider.Value = percent;
    }

    /// <summary>
    /// The explosion sequence of the planting mode: once the last bomb is armed the held bomb and the
    /// pause button go; then the explosion camera takes the level's pose, and the controls and the
    /// plant hands go.
    /// </summary>
    private void ShowDetonation(DetonationStage stage)
    {
        if (stage == DetonationStage.Armed)
        {
            Show(BombPlantHeldBomb, false);
            Show(pauseButton, false);
            return;
        }
        if (stage != DetonationStage.Watching) return;
        if (Exists(ExplosionCam))
        {
            ExplosionCam.GameObject.SetActive(true);
            ExplosionCam.Enabled = true;
        }
        Show(Controls, false);
        var level = LevelsController.Instance?.currentLevel ?? -1;
        if (Exists(ExplosionCam) && level >= 0 && level < ExplosionCamsTransforms.Length && ExplosionCamsTransforms[level] is { } pose)
            ExplosionCam.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        Show(BombPlantHands, false);
    }
}
