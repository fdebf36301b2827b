namespace MissionShooter.Engine.Raylib;

/// <summary>
/// What an uploaded mesh is made of, worked out once from its arrays, so its draws run the program that
/// does no more per fragment than the mesh needs.
/// </summary>
[Flags]
internal enum MeshForm
{
    /// <summary>Smooth normals and no colour but white.</summary>
    None = 0,

    /// <summary>Every triangle's three corners have the same normal, so its sun and ambient light is one value.</summary>
    FlatNormals = 1,

    /// <summary>Some vertex colour is not white, so the colour is interpolated and multiplied per fragment.</summary>
    VertexColors = 2,
}
