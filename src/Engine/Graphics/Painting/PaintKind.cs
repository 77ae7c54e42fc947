namespace Engine;

internal enum PaintKind
{
    /// <summary>Triangles textured from the shared page.</summary>
    Paged,

    /// <summary>Triangles with a texture or a material of their own, or with none.</summary>
    Triangles,

    /// <summary>A filled rectangle with smooth edges.</summary>
    Shape,

    Text,
}
