namespace Engine;

/// <summary>The interface state of one running game, and its two steps in the frame.</summary>
internal sealed class Stage
{
    private static readonly RunLocal<Stage> Local = new(() => new Stage());

    private Stage()
    {
        Frame.Every(FramePhase.Input, () =>
        {
            FitCanvases();
            EventSystem.Current?.Process();
        });
        Frame.Every(FramePhase.Layout, Update);
    }

    public static Stage Current => Local.Value;

    /// <summary>The enabled ones.</summary>
    public List<Camera> Cameras { get; } = [];

    /// <summary>All, active or not.</summary>
    public List<Canvas> Canvases { get; } = [];

    /// <summary>The enabled ones.</summary>
    public List<EventSystem> EventSystems { get; } = [];

    public LayoutQueue Layout { get; } = new();

    public TextLanguage Language { get; set; }

    public int TextsShaped { get; set; }

    public void Update()
    {
        FitCanvases();
        Layout.Flush();
    }

    private void FitCanvases()
    {
        Canvases.RemoveAll(static canvas => canvas.IsDestroyed);
        for (var i = 0; i < Canvases.Count; i++)
        {
            Canvases[i].Fit();
        }
    }
}
