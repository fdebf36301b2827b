namespace MissionShooter.Game.Content.Audio;

/// <summary>The first three formant frequencies of a vowel of a male voice, in hertz.</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    /// <summary>The open "ah" vowel.</summary>
    public static readonly Vowel Ah = new(730f, 1090f, 2440f);
    /// <summary>The short "uh" vowel.</summary>
    public static readonly Vowel Uh = new(640f, 1190f, 2390f);
    /// <summary>The rounded "oh" vowel.</summary>
    public static readonly Vowel Oh = new(570f, 840f, 2410f);
    /// <summary>The half-open "eh" vowel.</summary>
    public static readonly Vowel Eh = new(530f, 1840f, 2480f);
    /// <summary>The close "ee" vowel.</summary>
    public static readonly Vowel Ee = new(270f, 2290f, 3010f);
    /// <summary>The close rounded "oo" vowel.</summary>
    public static readonly Vowel Oo = new(300f, 870f, 2240f);

    /// <summary>Every vowel above, for random picks.</summary>
    public static readonly Vowel[] All = { Ah, Uh, Oh, Eh, Ee, Oo };

    /// <summary>Blends the formants of two vowels; t 0 gives a, 1 gives b.</summary>
    public static Vowel Lerp(Vowel a, Vowel b, float t) =>
        new(a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t, a.F3 + (b.F3 - a.F3) * t);
}
