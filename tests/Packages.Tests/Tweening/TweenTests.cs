/*
 * Checks tweens at two levels: the pure curve and timeline arithmetic, and tween components driven
 * frame by frame in a world. The component tests build an object, set a timeline, call Play, and
 * then step the world by a fixed frame time so that frame counts convert exactly to expected
 * values. Most of them share one helper that makes a 100 by 50 rectangle with a scale tween from 1
 * to 1.2.
 */
using System.Numerics;
using MissionShooter.Engine;
using MissionShooter.Engine.UI;
using MissionShooter.Packages.Tweening;

namespace MissionShooter.Packages.Tests.Tweening;

public class TweenTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    public void EveryCurveRunsFromZeroToOneAndClampsItsInput(Ease ease)
    {
        // Only the ends are compared, because a curve such as OutBack overshoots 1 on its way.
        // Inputs of -3 and 7 must give the same results as 0 and 1.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(0f, Easing.Evaluate(ease, -3f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 7f), 5);
    }

    [Theory]
    // elapsed, expected fraction: 1 s cycles after a 0.5 s delay
    [InlineData(LoopType.Restart, 3, 0.25f, 0f)]
    [InlineData(LoopType.Restart, 3, 1.0f, 0.5f)]
    [InlineData(LoopType.Restart, 3, 1.75f, 0.25f)]
    [InlineData(LoopType.Restart, 3, 9f, 1f)]
    [InlineData(LoopType.PingPong, 2, 1.0f, 0.5f)]
    [InlineData(LoopType.PingPong, 2, 1.75f, 0.75f)]
    [InlineData(LoopType.PingPong, 2, 9f, 0f)]
    [InlineData(LoopType.PingPong, TweenTimeline.Infinite, 101.75f, 0.75f)]
    public void LoopsAndPingPongFollowTheCycleAfterTheDelay(LoopType loop, int loops, float elapsed, float expected)
    {
        // The delay comes off first: 1.75 s leaves 1.25 s, a quarter into the second cycle.
        // Restart gives 0.25 there, while PingPong is on its way back and gives 0.75. At 9 s the
        // loops have run out, so Restart rests at 1 and two PingPong loops rest at 0, where they
        // began.
        var timeline = new TweenTimeline(1f, Ease.Linear, loops, loop, Delay: 0.5f);
        Assert.Equal(expected, timeline.Evaluate(elapsed), 3);
        // Three loops after the delay end at 3.5 s. The check on loops keeps a negative count from
        // being expected as already finished.
        Assert.Equal(loops >= 0 && elapsed >= 0.5f + loops, timeline.IsComplete(elapsed));
    }

    [Fact]
    public void AScaleTweenPulsesAnInterfaceRectanglePausesStopsAndIsKilledForGood()
    {
        using var world = new World();
        var (rect, tween) = Button(world);
        tween.Timeline = new TweenTimeline(1f, Ease.Linear, TweenTimeline.Infinite, LoopType.PingPong);
        tween.Play();
        Step(world, 30);
        // 30 frames are 0.5 s, half of the way from 1 to 1.2, so the width is 100 × 1.1. Zero
        // decimals absorb the rounding of the summed frame times.
        Assert.Equal(110f, rect.SizeDelta.X, 0);

        tween.Pause();
        Step(world, 30);
        Assert.Equal(110f, rect.SizeDelta.X, 0);

        tween.Play();
        Step(world, 45);
        // Counted on from 0.5 s, another 45 frames make 1.25 s: a quarter of the way back,
        // fraction 0.75, factor 1.15.
        Assert.Equal(115f, rect.SizeDelta.X, 0);

        tween.Kill();
        // Kill puts the starting size back at once, with no frame run in between, and the later
        // Play must leave both the state and the size alone.
        Assert.Equal(new Vector2(100f, 50f), rect.SizeDelta);
        tween.Play();
        Step(world, 30);
        Assert.Equal(TweenState.Killed, tween.State);
        Assert.Equal(new Vector2(100f, 50f), rect.SizeDelta);
    }

    [Fact]
    public void GameTimeTweensHoldAtTimeScaleZeroAndRealTimeTweensRunOn()
    {
        using var world = new World();
        var (rect, game) = Button(world);
        var real = rect.GameObject.AddComponent<PositionTween>();
        real.To = new Vector3(40f, 0f, 0f);
        real.IgnoreTimeScale = true;
        real.Timeline = new TweenTimeline(1f);
        game.Play();
        real.Play();
        world.Time.TimeScale = 0f;
        // 62 frames are about 1.03 s, just past the one-second timeline, so the real-time tween
        // has finished while the scaled one has not moved.
        Step(world, 62);

        Assert.Equal(100f, rect.SizeDelta.X, 0);
        Assert.Equal(40f, rect.AnchoredPosition.X, 0);
        Assert.Equal(TweenState.Completed, real.State);
    }

    [Fact]
    public void ATweenStopsWithItsObjectAndAColourTweenTintsTheGraphic()
    {
        using var world = new World();
        var go = new GameObject(world, "Label");
        var image = go.AddComponent<UiImage>();
        var tween = go.AddComponent<ColorTween>();
        tween.From = Color.White;
        tween.To = Color.Red;
        tween.Timeline = new TweenTimeline(1f);
        tween.Play();
        Step(world, 30);
        // Green falls from 1 in white to 0 in red, so half a second gives 0.5.
        Assert.Equal(0.5f, image.Color.G, 1);

        // Another 30 frames would have taken green to 0 if the tween still ran on the inactive
        // object.
        go.SetActive(false);
        Step(world, 30);
        Assert.Equal(0.5f, image.Color.G, 1);

        world.Destroy(go);
        Step(world, 5);
        Assert.Equal(0.5f, image.Color.G, 1);
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        using var world = new World();
        var (_, scale) = Button(world);
        scale.Timeline = new TweenTimeline(0.5f, Ease.OutBack, TweenTimeline.Infinite, LoopType.PingPong);
        var colour = scale.GameObject.AddComponent<ColorTween>();
        scale.GameObject.AddComponent<UiImage>();
        colour.Timeline = new TweenTimeline(0.3f, Ease.InOutSine, TweenTimeline.Infinite);
        scale.Play();
        colour.Play();
        // These frames keep first-use allocations out of the measurement. Both timelines are
        // endless, so the tweens are still running however often Settled repeats its 120 frames.
        Step(world, 10);
        Assert.Equal(0, MissionShooter.Tests.Shared.Allocations.Settled(() => Step(world, 120)));
    }

    /// <summary>
    /// Leaves the timeline to the caller and does not start the tween.
    /// </summary>
    private static (UiRect Rect, ScaleTween Tween) Button(World world)
    {
        var go = new GameObject(world, "Button");
        var rect = go.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(100f, 50f);
        var tween = go.AddComponent<ScaleTween>();
        tween.From = 1f;
        tween.To = 1.2f;
        return (rect, tween);
    }

    private static void Step(World world, int frames)
    {
        for (var i = 0; i < frames; i++) world.RunFrame(Frame);
    }
}
