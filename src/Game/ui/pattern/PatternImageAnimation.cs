namespace Modules.PatternTexture;

/// <summary>Keeps the pattern image on its object at the picture of an index that an animation drives.</summary>
public abstract class PatternImageAnimation : Component
{
    // Driven from outside, by an animation of the field. Outside the list of names it shows no picture.
    internal int patternIndex;
    internal bool setNativeSize = true;
    private PatternImage? target;
    private IReadOnlyList<string> patternNames = null!;

    protected abstract IReadOnlyList<string> GetPatternNames();

    protected override void OnEnable()
    {
        target = GetComponent<PatternImage>();
        patternNames = GetPatternNames();
        target?.PatternName = patternNames.ElementAtOrDefault(patternIndex);
    }

    protected override void OnUpdate()
    {
        var name = patternNames.ElementAtOrDefault(patternIndex);
        if (target != null && target.PatternName != name)
        {
            target.PatternName = name;
            if (setNativeSize)
            {
                target.SetNativeSize();
            }
        }
    }
}
