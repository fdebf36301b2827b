namespace MissionShooter.Engine.Raylib;

/// <summary>
/// What one frame draws, gathered in a single pass over the world's active objects into reused
/// lists: enabled cameras sorted by ascending depth (stable), enabled lights, mesh renderers with
/// a mesh and a material, and particle systems with live particles.
/// </summary>
internal sealed class SceneGather
{
    public readonly List<Camera> Cameras = new();
    /// <summary>Renderers the lists and the mesh pass have room for from the start.</summary>
    public const int InitialRenderers = 1024;

    public readonly List<MeshRenderer> Renderers = new(InitialRenderers);
    // Room for every pooled burst and flash of a fight at once, so a busy frame grows no list.
    public readonly List<ParticleSystem> Particles = new(128);
    public readonly List<Light> PointLights = new(64);

    public Light? Sun { get; private set; }

    public void Collect(World world)
    {
        Cameras.Clear();
        Renderers.Clear();
        Particles.Clear();
        PointLights.Clear();
        Sun = null;
        var all = world.Objects.All;
        for (var i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (go is null || !go.ActiveInHierarchy || go.IsDestroyed) continue;
            var components = go.ComponentList;
            for (var c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer r when r.Enabled && r.Mesh is not null && r.DrawMaterial is not null:
                        Renderers.Add(r);
                        break;
                    case Camera cam when cam.Enabled:
                        Cameras.Add(cam);
                        break;
                    case Light l when l.Enabled:
                        if (l.Kind == LightKind.Directional) Sun ??= l;
                        else PointLights.Add(l);
                        break;
                    case ParticleSystem p when p.Enabled && p.Count > 0:
                        Particles.Add(p);
                        break;
                }
            }
        }
        SortCameras();
    }

    private void SortCameras()
    {
        for (var i = 1; i < Cameras.Count; i++)
        {
            var item = Cameras[i];
            var j = i - 1;
            while (j >= 0 && Cameras[j].Depth > item.Depth)
            {
                Cameras[j + 1] = Cameras[j];
                j--;
            }
            Cameras[j + 1] = item;
        }
    }
}
