namespace Engine;

/// <summary>The caret of a text field, and its selection or the underline of its unfinished text.</summary>
internal sealed class InputMarks : Graphic
{
    public (Rect Rect, Color Color) Caret
    {
        get;
        set => SetMesh(ref field, value);
    }

    public (Rect Rect, Color Color) Span
    {
        get;
        set => SetMesh(ref field, value);
    }

    public bool ShowsCaret
    {
        get;
        set => SetMesh(ref field, value);
    }

    protected override void PopulateMesh(MeshBuilder mesh)
    {
        mesh.AddQuad(Span.Rect, Span.Color);
        if (ShowsCaret)
        {
            mesh.AddQuad(Caret.Rect, Caret.Color);
        }
    }
}
