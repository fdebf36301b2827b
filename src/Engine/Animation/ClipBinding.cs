using System.Numerics;

namespace MissionShooter.Engine;

/// <summary>
/// A clip's tracks resolved against one animated object: each track's transform or float target is
/// looked up once, here, so sampling is array walks only. A path that matches nothing is reported
/// once, at binding, and its track is skipped.
/// </summary>
internal sealed class ClipBinding
{
    private readonly AnimationTrack[] tracks;
    private readonly Transform?[] transforms;
    private readonly IAnimatedFloatTarget?[] floatTargets;

    public ClipBinding(AnimationClip clip, GameObject root)
    {
        Clip = clip;
        tracks = clip.TrackArray;
        transforms = new Transform?[tracks.Length];
        floatTargets = new IAnimatedFloatTarget?[tracks.Length];
        for (var i = 0; i < tracks.Length; i++)
        {
            var track = tracks[i];
            var t = track.Path.Length == 0 ? root.Transform : root.Transform.Find(track.Path);
            if (t is null)
            {
                root.World.Log.Warning($"clip '{clip.Name}' on '{root.Name}': no object at path '{track.Path}'");
                continue;
            }
            if (track.Property != TrackProperty.Float)
            {
                transforms[i] = t;
                continue;
            }
            floatTargets[i] = FindFloatTarget(t.GameObject, track.FloatName);
            if (floatTargets[i] is null)
                root.World.Log.Warning($"clip '{clip.Name}' on '{root.Name}': nothing at '{track.Path}' takes float '{track.FloatName}'");
        }
    }

    public AnimationClip Clip { get; }

    /// <summary>
    /// Writes the pose at <paramref name="time"/>; with <paramref name="blend"/> below 1 the pose is
    /// mixed into what the transforms hold by that fraction, which is how weighted poses accumulate.
    /// </summary>
    public void Apply(float time, float blend)
    {
        if (blend <= 0f) return;
        var full = blend >= 1f;
        for (var i = 0; i < tracks.Length; i++)
        {
            var track = tracks[i];
            switch (track.Property)
            {
                case TrackProperty.LocalPosition when transforms[i] is { } tp:
                    var p = track.SampleVector(time);
                    tp.LocalPosition = full ? p : Vector3.Lerp(tp.LocalPosition, p, blend);
                    break;
                case TrackProperty.LocalScale when transforms[i] is { } ts:
                    var s = track.SampleVector(time);
                    ts.LocalScale = full ? s : Vector3.Lerp(ts.LocalScale, s, blend);
                    break;
                case TrackProperty.LocalRotation when transforms[i] is { } tr:
                    var q = track.SampleRotation(time);
                    tr.LocalRotation = full ? q : Quaternion.Slerp(tr.LocalRotation, q, blend);
                    break;
                case TrackProperty.Float when floatTargets[i] is { } target:
                    var f = track.SampleFloat(time);
                    if (!full)
                    {
                        var was = target.GetAnimatedFloat(track.FloatName);
                        f = was + (f - was) * blend;
                    }
                    target.SetAnimatedFloat(track.FloatName, f);
                    break;
            }
        }
    }

    private static IAnimatedFloatTarget? FindFloatTarget(GameObject go, string property)
    {
        for (var c = 0; c < go.ComponentCount; c++)
            if (go.GetComponentAt(c) is IAnimatedFloatTarget target && target.HasAnimatedFloat(property)) return target;
        return null;
    }
}
