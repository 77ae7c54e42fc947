namespace Modules.PatternTexture;

/// <summary>Keeps the pattern image on its object at the picture of an index that an animation drives.</summary>
public abstract class PatternImageAnimation : Component
{
    private PatternImage? target;
    private IReadOnlyList<string> patternNames = [];

    private int patternIndex;
    private bool setNativeSize = true;

    /// <summary>Outside the list of names it shows no picture.</summary>
    public int PatternIndex
    {
        get => patternIndex;
        set => patternIndex = value;
    }

    public bool SetNativeSize
    {
        get => setNativeSize;
        set => setNativeSize = value;
    }

    protected abstract IReadOnlyList<string> GetPatternNames();

    protected override void OnEnable()
    {
        target = GetComponent<PatternImage>();
        patternNames = GetPatternNames();
        target?.PatternName = patternNames.ElementAtOrDefault(PatternIndex);
    }

    protected override void OnUpdate()
    {
        var name = patternNames.ElementAtOrDefault(PatternIndex);
        if (target != null && target.PatternName != name)
        {
            target.PatternName = name;
            if (SetNativeSize)
            {
                target.SetNativeSize();
            }
        }
    }
}
