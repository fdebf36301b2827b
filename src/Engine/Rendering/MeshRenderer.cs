namespace MissionShooter.Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    private Material? material;
    private Material? sharedMaterial;

    /// <summary>The geometry drawn; null draws nothing.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The material as set in the scene, possibly shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            material = null;
        }
    }

    /// <summary>This renderer's own copy of the material, made on first use; changing it affects this renderer only.</summary>
    public Material? Material
    {
        get
        {
            if (material is null && sharedMaterial is not null) material = sharedMaterial.Clone();
            return material ?? sharedMaterial;
        }
        set
        {
            material = value;
            sharedMaterial = value;
        }
    }

    /// <summary>The material drawn this frame.</summary>
    public Material? DrawMaterial => material ?? sharedMaterial;

    /// <summary>Whether the mesh would throw a sun shadow; scenes set it, but the renderer draws no cast shadows.</summary>
    public bool CastShadows { get; set; } = true;
}
