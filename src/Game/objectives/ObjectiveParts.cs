using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Objectives;

/// <summary>Small pieces the objective templates are made of.</summary>
public static class ObjectiveParts
{
    /// <summary>A one-metre box, the stand-in for an absent mesh.</summary>
    public static Mesh UnitBox() => PrimitiveMeshes.Box(Vector3.One, "ObjectiveBox");

    /// <summary>A one-metre ball, the stand-in for effects.</summary>
    public static Mesh UnitSphere() => PrimitiveMeshes.Sphere(0.5f, 8, 16, "ObjectiveSphere");

    /// <summary>A child drawn with <paramref name="mesh"/>, scaled to <paramref name="scale"/>.</summary>
    public static GameObject Visual(World world, Transform parent, string name, Vector3 localPosition, Vector3 scale, Material material, Mesh mesh)
    {
        var go = new GameObject(world, name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return go;
    }

    /// <summary>A glowing ball that stands for a burst or a sparkle; hidden until shown.</summary>
    public static GameObject Effect(World world, Transform parent, string name, float size, Material material, Mesh sphere)
    {
        var go = Visual(world, parent, name, new Vector3(0f, size * 0.5f, 0f), new Vector3(size), material, sphere);
        go.SetActive(false);
        return go;
    }

    /// <summary>A box trigger volume on <paramref name="go"/> standing on its pivot.</summary>
    public static BoxCollider Trigger(GameObject go, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A sound source on <paramref name="go"/> holding <paramref name="clip"/>.</summary>
    public static AudioSource Sound(GameObject go, AudioClip? clip, bool loop = false)
    {
        var s = go.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        return s;
    }
}
