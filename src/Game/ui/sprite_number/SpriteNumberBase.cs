using System.Globalization;
using Extensions;

namespace Modules.UI.SpriteNumber;

/// <summary>Shows a short text as a row of pictures, one <typeparamref name="T"/> for each character.</summary>
public abstract partial class SpriteNumberBase<T> : Component
    where T : Component, new()
{
    /// <summary>The parent of the digits, and the space in which the row is measured.</summary>
    internal RectTransform numberRoot = null!;

    /// <summary>Played by each digit; it must call <see cref="SpriteNumberAnimation.CompleteAnimation"/>.</summary>
    internal AnimatorController? animationController;
    internal SpriteData[] spriteData = [];

    private Color color = Color.White;
    private LayoutType layoutType = LayoutType.Center;
    private float span = 1;
    internal float animationSpeed = 1;
    internal float animationDelaySeconds = 0.14f;
    internal float hideDelaySeconds = 0.6f;
    private List<T>? components;
    private Dictionary<char, Sprite>? spriteTable;
    private Dictionary<T, SpriteNumberAnimation>? spriteNumberAnimationCache;
    private Dictionary<T, Animator>? animatorCache;
    private Subject<Unit>? onAnimationStart;
    private Subject<Unit>? onAnimationFinish;
    private bool animationFinished;
    private bool initialized;

    public string? Text { get; private set; }

    public IReadOnlyList<T> Components
    {
        get
        {
            Initialize();
            return components!;
        }
    }

    /// <summary>Shows a text; with an animation controller, digit by digit and only for a while.</summary>
    public void Set(string text)
    {
        ClearText();
        Text = text;
        animationFinished = true;
        BuildContents(text.Length);
        UpdateSprites();
        UpdateLayouts();
        UpdateSizeDelta();
        if (animationController is not null)
        {
            PlayAnimation(text.Length).Forget(this);
        }
    }

    /// <summary>Hides every digit; <see cref="Text"/> stays.</summary>
    public void ClearText()
    {
        Initialize();
        components!.ForEach(digit => EngineUtility.SetActive(digit, false));
    }

    public void SetColor(Color color)
    {
        Initialize();
        this.color = color;
        UpdateSprites();
    }

    public void SetLayout(LayoutType layoutType)
    {
        Initialize();
        this.layoutType = layoutType;
        UpdateLayouts();
    }

    /// <summary>Sets the factor on the distance between digits.</summary>
    public void SetSpan(float span)
    {
        Initialize();
        this.span = span;
        UpdateLayouts();
    }

    protected void Apply()
    {
        Initialize();
        components!.ForEach(OnApply);
    }

    protected virtual void OnInitialize()
    {
    }

    protected abstract void OnApply(T component);

    protected abstract void UpdateComponent(T component, Sprite? sprite, Color color);

    private void Initialize()
    {
        if (!initialized)
        {
            components = [];
            spriteNumberAnimationCache = [];
            animatorCache = [];
            spriteTable = spriteData.ToDictionary(data => data.Character, data => data.Sprite);
            OnInitialize();
            initialized = true;
        }
    }

    private void BuildContents(int count)
    {
        while (components!.Count < count)
        {
            var name = components.Count.ToString(CultureInfo.InvariantCulture);
            var digit = EngineUtility.CreateEngineObject<T>(numberRoot.Owner, name);
            OnApply(digit);
            components.Add(digit);
        }
    }

    private void UpdateSprites()
    {
        if (string.IsNullOrEmpty(Text) || spriteTable is null)
        {
            return;
        }

        var text = Text;
        foreach (var (index, digit) in components!.Index())
        {
            if (index < text.Length)
            {
                UpdateComponent(digit, spriteTable.GetValueOrDefault(text[index]), color);
            }

            EngineUtility.SetActive(digit, index < text.Length);
        }
    }

    private void UpdateLayouts()
    {
        if (components is null)
        {
            return;
        }

        var last = (Text?.Length ?? 0) - 1;
        foreach (var (index, digit) in components.Index())
        {
            var place = layoutType switch
            {
                LayoutType.Center => index - last * 0.5f,
                LayoutType.Left => index,
                LayoutType.Right => index - last,
                _ => 0,
            };
            digit.Transform.LocalPosition = new Vector2(place * digit.Transform.GetWidth() * span, 0);
        }
    }

    private void UpdateSizeDelta()
    {
        // The digits beyond the text stay for later texts: counted, they would give a number used again for a
        // shorter value the size of its longest, off its centre.
        Transform.SizeDelta = Vector2.Zero;
        Transform.SizeDelta = numberRoot.Owner.Children
            .Where(child => child.ActiveSelf)
            .Select(child => child.Transform.Rect.Transformed(child.Transform.LocalToParent))
            .Aggregate(numberRoot.Rect, (bounds, digit) => bounds.Union(digit))
            .Size;
    }

    public readonly record struct SpriteData(char Character, Sprite Sprite);
}
