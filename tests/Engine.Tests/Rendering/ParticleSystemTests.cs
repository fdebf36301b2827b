/*
 * Runs a particle emitter in a test world and checks its count, motion and look after a known
 * stretch of game time. Each test configures the emitter through the `Emitter` helper, adds
 * particles by rate or by `Emit`, advances the shared world with `t.Step`, and reads the live
 * particles. Sixty steps make one second, which all the expected numbers rest on.
 */
using System.Numerics;

namespace MissionShooter.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The settings go in through the spawn callback because some, such as `PlayOnAwake`, have to
    /// be in place when the emitter wakes.
    /// </summary>
    private ParticleSystem Emitter(Action<ParticleSystem> setup) => t.Spawn<ParticleSystem>("emitter", setup);

    [Fact]
    public void RateEmitsOnGameTimeAndParticlesDieAtTheirLifetime()
    {
        var ps = Emitter(p => { p.EmissionRate = 30f; p.StartLifetime = 0.5f; });
        t.Step(15); // a quarter second: 7 or 8 particles, none old enough to die
        Assert.InRange(ps.Count, 7, 8);
        t.Step(45); // one second in all: only the last half second's particles live
        Assert.InRange(ps.Count, 14, 16);
        foreach (var p in ps.Particles) Assert.True(p.Age < 0.5f);
    }

    [Fact]
    public void PoolIsBoundedAndEmitAddsAtOnce()
    {
        var ps = Emitter(p => { p.MaxParticles = 10; p.PlayOnAwake = false; });
        ps.Emit(4);
        Assert.Equal(4, ps.Count);
        // Only 6 of the 100 fit beside the 4 already there. The surplus is dropped without an
        // exception.
        ps.Emit(100);
        Assert.Equal(10, ps.Count);
    }

    [Fact]
    public void StopEndsEmissionButLetsLiveParticlesFinishAndPlayResumes()
    {
        // A lifetime of 10 seconds far outlasts the 30 steps, so no particle dies and the count
        // changes only through emission, `Stop` and `Play`.
        var ps = Emitter(p => { p.EmissionRate = 60f; p.StartLifetime = 10f; });
        t.Step(10);
        var count = ps.Count;
        ps.Stop();
        t.Step(10);
        Assert.Equal(count, ps.Count);
        ps.Play();
        t.Step(10);
        Assert.True(ps.Count > count);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.Count);
    }

    [Fact]
    public void RateZeroEmitsNothingAndTimeScaleZeroFreezes()
    {
        var ps = Emitter(p => { p.EmissionRate = 0f; p.StartSpeed = 1f; });
        t.Step(30);
        Assert.Equal(0, ps.Count);
        // `Emit` works even at rate zero. The particle has speed 1, so it would move about half a
        // metre in the next 30 steps if time were running.
        ps.Emit(1);
        t.World.Time.TimeScale = 0f;
        var before = ps.Particles[0].Position;
        t.Step(30);
        Assert.Equal(before, ps.Particles[0].Position);
    }

    [Fact]
    public void ParticlesFlyAlongForwardInWorldSpaceAndGravityPullsThemDown()
    {
        var ps = Emitter(p =>
        {
            p.PlayOnAwake = false;
            p.SpreadAngle = 0f;
            p.StartSpeed = 2f;
            p.StartLifetime = 5f;
            p.GravityModifier = 1f;
            p.Transform.Position = new Vector3(1f, 2f, 3f);
            p.Transform.EulerAngles = new Vector3(0f, 90f, 0f); // forward is +X
        });
        ps.Emit(1);
        ps.Transform.Position = new Vector3(50f, 0f, 0f); // moving the emitter leaves emitted particles where they are
        // Half a second: x goes from 1 to 1 + 2 * 0.5 = 2, and the vertical speed reaches -9.81 *
        // 0.5. Had the particle followed the emitter, x would be near 51.
        t.Step(30);
        var p0 = ps.Particles[0];
        Assert.Equal(2f, p0.Velocity.X, 3);
        Assert.Equal(-9.81f * 0.5f, p0.Velocity.Y, 2);
        Assert.Equal(0f, p0.Velocity.Z, 3);
        Assert.Equal(2f, p0.Position.X, 1);
        Assert.True(p0.Position.Y < 2f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    public void DirectionsStayInsideTheSpreadCone(float spread)
    {
        var ps = Emitter(p => { p.PlayOnAwake = false; p.SpreadAngle = spread; p.StartSpeed = 1f; });
        ps.Emit(200);
        // The spread is measured from forward to the edge of the cone: 30 gives a least cosine of
        // about 0.866, and 90 allows the whole half space ahead. The small slack absorbs rounding,
        // which matters at spread 0, where the cosine must be 1.
        var minCos = MathF.Cos(spread * MathUtil.Deg2Rad) - 1e-4f;
        foreach (var p in ps.Particles) Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitZ) >= minCos);
    }

    [Fact]
    public void ColourFadesAndSizeScalesOverLife()
    {
        var ps = Emitter(p => { p.PlayOnAwake = false; p.StartLifetime = 1f; p.StartSize = 2f; p.EndSizeFactor = 0f; p.StartColor = Color.Red; });
        ps.Emit(1);
        // Half of the one-second life: size is midway between 2 and 2 * 0 = 0, and alpha midway
        // between 1 and 0, while red keeps its full value.
        t.Step(30);
        var p0 = ps.Particles[0];
        Assert.Equal(1f, ps.SizeOf(p0), 1);
        Assert.Equal(0.5f, ps.ColorOf(p0).A, 1);
        Assert.Equal(1f, ps.ColorOf(p0).R);
    }
}
