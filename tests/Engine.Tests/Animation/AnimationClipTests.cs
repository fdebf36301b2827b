/*
 * Samples clip tracks and reads builder results directly, with no world or playing component, so a
 * failure here points at clip data or interpolation rather than playback. Each test builds a small
 * clip through the fluent builder and compares values at chosen times; only the position path is
 * shared between cases.
 */
using System.Numerics;

namespace MissionShooter.Engine.Tests.Animation;

public sealed class AnimationClipTests
{
    private static readonly AnimationClip Path = AnimationClip.Build("path", 2f)
        .Position("", (0f, Vector3.Zero), (1f, new Vector3(10f, 0f, 0f)), (2f, new Vector3(10f, 20f, 0f)));

    /// <summary>
    /// Times outside the keys hold the nearest one: -1 gives the first key and 5 the last. Inside,
    /// 1.5 lies halfway between (10, 0) and (10, 20), hence (10, 10).
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 2.5f, 0f)]
    [InlineData(1f, 10f, 0f)]
    [InlineData(1.5f, 10f, 10f)]
    [InlineData(2f, 10f, 20f)]
    [InlineData(5f, 10f, 20f)]
    public void PositionTrack_HoldsKeysAndInterpolatesLinearlyBetween(float time, float x, float y)
    {
        var p = Path.Tracks[0].SampleVector(time);
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
    }

    /// <summary>
    /// Smooth step at a quarter gives 3 * 0.0625 - 2 * 0.015625 = 0.15625, times 10 is 1.5625.
    /// Constant keeps the earlier key until the next key's exact time.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Linear, 0.25f, 2.5f)]
    [InlineData(KeyInterpolation.SmoothStep, 0.25f, 1.5625f)]
    [InlineData(KeyInterpolation.SmoothStep, 0.5f, 5f)]
    [InlineData(KeyInterpolation.Constant, 0.99f, 0f)]
    [InlineData(KeyInterpolation.Constant, 1f, 10f)]
    public void Interpolation_ShapesTheSegment(KeyInterpolation mode, float time, float expected)
    {
        AnimationClip clip = AnimationClip.Build("c", 1f).Interpolate(mode).Float("", "alpha", (0f, 0f), (1f, 10f));
        Assert.Equal(expected, clip.Tracks[0].SampleFloat(time), 4);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(0.75f, 67.5f)]
    [InlineData(1f, 90f)]
    public void EulerKeys_TurnSphericallyAtConstantRate(float time, float expectedYaw)
    {
        AnimationClip clip = AnimationClip.Build("turn", 1f).Euler("", (0f, Vector3.Zero), (1f, new Vector3(0f, 90f, 0f)));
        var q = clip.Tracks[0].SampleRotation(time);
        // A quaternion and its negative are the same turn, so the sign of W is dropped; the clamp
        // keeps rounding from pushing Acos outside its domain.
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * MathUtil.Rad2Deg;
        Assert.Equal(expectedYaw, angle, 2);
        Assert.Equal(expectedYaw, MathUtil.ToEuler(q).Y, 2);
    }

    /// <summary>
    /// Sorting must keep the given order of equal times: value 1 ends the first segment and 3
    /// starts the second, so time 1 reads 3 and 1.5 reads 4.
    /// </summary>
    [Fact]
    public void KeysGivenOutOfOrder_AreSortedAndTwoKeysAtOneTimeMakeAJump()
    {
        AnimationClip clip = AnimationClip.Build("jump", 2f)
            .Float("", "v", (2f, 5f), (1f, 1f), (0f, 0f), (1f, 3f));
        var t = clip.Tracks[0];
        Assert.Equal(0.5f, t.SampleFloat(0.5f), 4);
        Assert.Equal(3f, t.SampleFloat(1f), 4);
        Assert.Equal(4f, t.SampleFloat(1.5f), 4);
    }

    /// <summary>
    /// Events b and c share time 0.1 and must stay in the order they were added.
    /// </summary>
    [Fact]
    public void Builder_KeepsNameLengthWrapAndEventsSortedByTime()
    {
        AnimationClip clip = AnimationClip.Build("fire", 0.12f).Loop()
            .Event(0.1f, "b").Event(0.06f, "a", 3).Event(0.1f, "c", "x");
        Assert.Equal(("fire", 0.12f, WrapMode.Loop), (clip.Name, clip.Length, clip.WrapMode));
        Assert.Equal(new[] { "a", "b", "c" }, clip.Events.Select(e => e.FunctionName));
        Assert.Equal((EventArgumentKind.Int, 3), (clip.Events[0].ArgumentKind, clip.Events[0].IntParameter));
    }

    [Theory]
    [InlineData(-0.01f)]
    [InlineData(0.2f)]
    public void Builder_RejectsAnEventOutsideTheClip(float time)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => AnimationClip.Build("c", 0.1f).Event(time, "x"));
    }
}
