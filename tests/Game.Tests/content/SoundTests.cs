/*
 * Checks the library's generated sounds by their samples: length, loudness, clean edges, smooth
 * looping and repeatable output. The set of loops splits the edge checks in two. A one-shot sound
 * must begin and end near silence, while a loop need only join its own end to its start. Clips
 * come from the shared library, and a few are also made directly to compare separate runs.
 */
using MissionShooter.Game.Content;
using MissionShooter.Game.Content.Audio;

namespace MissionShooter.Game.Tests.content;

public class SoundTests
{
    /// <summary>
    /// A new looping sound must be added here: otherwise it is held to the silent edges of a
    /// one-shot and its seam is not checked.
    /// </summary>
    private static readonly HashSet<string> loops = new() { SoundNames.WalkLoop, SoundNames.RunLoop, SoundNames.CrouchLoop, SoundNames.ClimbLoop, SoundNames.BombTick, SoundNames.Music };

    /// <summary>
    /// Both limits are inclusive. Sounds with numbered variants are listed by number, so a variant
    /// without a row has no length check.
    /// </summary>
    public static TheoryData<string, float, float> Lengths => new()
    {
        { SoundNames.PistolShot, 0.3f, 1f },
        { SoundNames.SmgShot, 0.15f, 0.5f },
        { SoundNames.HmgShot, 0.8f, 2f },
        { SoundNames.Explosion(0), 1.5f, 4f },
        { SoundNames.Explosion(1), 1.5f, 4f },
        { SoundNames.Footstep(0), 0.1f, 0.4f },
        { SoundNames.WalkLoop, 1f, 4f },
        { SoundNames.Jump, 0.15f, 0.6f },
        { SoundNames.Land, 0.15f, 0.6f },
        { SoundNames.Reload, 0.8f, 2.5f },
        { SoundNames.EmptyClick, 0.05f, 0.3f },
        { SoundNames.BombTick, 0.2f, 1.1f },
        { SoundNames.Typing, 0.03f, 0.15f },
        { SoundNames.UiClick, 0.03f, 0.3f },
        { SoundNames.UiConfirm, 0.1f, 0.4f },
        { SoundNames.Hurt(0), 0.2f, 0.7f },
        { SoundNames.Death, 0.6f, 2f },
        { SoundNames.Headshot, 0.3f, 1.5f },
        { SoundNames.LevelComplete, 1.5f, 4f },
        { SoundNames.LevelFail, 1.5f, 4f },
        { SoundNames.Chatter(0), 1f, 4f },
        { SoundNames.Music, 30f, 60f },
    };

    public static TheoryData<string> AllSounds()
    {
        var data = new TheoryData<string>();
        foreach (var name in ContentLibrary.Shared.SoundNames) data.Add(name);
        return data;
    }

    public static TheoryData<string> Loops()
    {
        var data = new TheoryData<string>();
        foreach (var name in loops) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void LastsAboutAsLongAsItsKindOfSound(string name, float min, float max)
    {
        Assert.InRange(ContentLibrary.Shared.Sound(name).Length, min, max);
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void IsLoudWithoutClippingAndStartsAndEndsCleanly(string name)
    {
        var clip = ContentLibrary.Shared.Sound(name);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(Synth.SampleRate, clip.SampleRate);
        var peak = 0f;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s), $"{name} has a non-finite sample");
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // The lower limit catches a sound that came out almost silent, and the upper one is full
        // scale, beyond which playback would clip.
        Assert.InRange(peak, 0.3f, 1f);
        if (!loops.Contains(name))
        {
            // A one-shot that starts or stops away from zero makes a sudden step from silence,
            // which is heard as a click.
            Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f && MathF.Abs(clip.Samples[^1]) < 0.01f, $"{name} clicks at an edge");
        }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopsRunFromTheirEndIntoTheirStartWithoutAJump(string name)
    {
        var s = ContentLibrary.Shared.Sound(name).Samples;
        // When the clip repeats, its last sample is followed by its first, so this difference is
        // the step heard at the join.
        var seam = MathF.Abs(s[^1] - s[0]);
        var largestStep = 0f;
        for (var i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        // A larger seam passes if it is at most a quarter of the biggest step inside the clip,
        // where it is lost among the sound's own jumps. A biggest step of 0.4, for example, allows
        // a seam of 0.1.
        Assert.True(seam <= 0.05f || seam <= largestStep * 0.25f, $"{name}: jump {seam:F3} at the loop point");
    }

    [Fact]
    public void VariantsOfASoundAreNotCopies()
    {
        var hurts = ContentLibrary.Shared.Variants(SoundNames.Hurt, SoundNames.HurtVariants);
        // Arrays are compared by their contents. Each variant is compared with the first only, so
        // two later ones that match each other would not be noticed.
        for (var i = 1; i < hurts.Length; i++) Assert.NotEqual(hurts[0].Samples, hurts[i].Samples);
        // The same variant number must give the same samples each time it is made.
        Assert.Equal(WeaponSounds.PistolShot(3), WeaponSounds.PistolShot(3));
    }

    [Fact]
    public void TheMusicLoopMixedInParallelComesOutTheSameEveryTime()
    {
        var first = MusicSounds.Loop(28);
        // The comparison is exact, with no tolerance. Float addition depends on order, so the
        // parallel mix must not let thread timing decide the order of its sums.
        Assert.Equal(first, MusicSounds.Loop(28));
        // This ties the 28 above to the library: if the library builds its music with another
        // value, this line fails and both need changing together.
        Assert.Equal(first, ContentLibrary.Shared.Sound(SoundNames.Music).Samples);
    }
}
