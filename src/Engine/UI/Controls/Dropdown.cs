using R3;

namespace Engine;

/// <summary>Shows one of its options, and on a click a list of all to choose from.</summary>
public class Dropdown : Control, IPointerClickHandler
{
    private const int ListSortingOrder = 30000;

    private readonly Subject<int> valueChanged = new();
    private readonly List<EngineObject> madeForList = [];
    private int value;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            ShowCaption();
        }
    } = [];

    /// <summary>The index of the chosen option. A write from code raises <see cref="ValueChanged"/> too.</summary>
    public int Value
    {
        get => Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        set
        {
            var former = Value;
            SetValueWithoutNotify(value);
            if (Value != former)
            {
                valueChanged.OnNext(Value);
            }
        }
    }

    public Observable<int> ValueChanged => valueChanged;

    public Label? Caption { get; init; }

    /// <summary>A panel below the dropdown in the tree. It is hidden until it opens, and then lies over all.</summary>
    public required Entity List { get; init; }

    /// <summary>The layout group within the list that takes the items, if that is not the list itself.</summary>
    public Entity? ItemParent { get; init; }

    /// <summary>Builds one item: a toggle with a label on it or below it.</summary>
    public required Template Item { get; init; }

    public bool IsOpen => madeForList.Count > 0;

    public void SetValueWithoutNotify(int index)
    {
        value = index;
        ShowCaption();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Open();
        }
    }

    public void Open()
    {
        if (IsOpen || GetComponentInParent<Canvas>()?.Root is not { } root)
        {
            return;
        }

        madeForList.Add(CreateBlocker(root));
        madeForList.AddRange(Options.Select(CreateItem));
        Lift(List, ListSortingOrder).SetActive(true);
    }

    public void Close()
    {
        List.EnsureObject().SetActive(false);
        foreach (var made in madeForList)
        {
            made.SetActive(false);
            made.Destroy();
        }

        madeForList.Clear();
    }

    protected override void OnAttach()
    {
        Close();
        ShowCaption();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private static EngineObject Lift(Entity entity, int order)
    {
        var canvas = entity.GetOrAddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, order);
        return entity.GetOrAddComponent<GraphicRaycaster>().Owner;
    }

    private void ShowCaption() => Caption?.Text = Options.ElementAtOrDefault(Value);

    /// <summary>Takes the click beside the list, which closes it.</summary>
    private EngineObject CreateBlocker(Canvas root)
    {
        var button = new Button();
        button.Clicked.Subscribe(_ => Close());
        root.Containing(new Image { Color = Color.Clear }.With(button).Named("Blocker").IgnoringLayout().Stretched());
        return Lift(button, ListSortingOrder - 1);
    }

    private EngineObject CreateItem(string option, int index)
    {
        var item = Item.Instantiate(ItemParent ?? List);
        item.GetComponentInChildren<Label>()?.Text = option;
        var toggle = item.GetComponentInChildren<Toggle>()
            ?? throw new InvalidOperationException($"The item of {this} has no toggle.");
        toggle.SetIsOnWithoutNotify(index == Value);
        toggle.ValueChanged.Subscribe(_ =>
        {
            Close();
            Value = index;
        });
        return item;
    }
}
