using Extensions;
using Orbelin.Client.Feature.Animation;
using static Constants.QuestConstants;

namespace Orbelin.Client.Scene.Quest;

/// <summary>A list of quests. Its rows are made anew whenever its contents are set.</summary>
public abstract class QuestScrollView : Component
{
    private UIScrollView scrollView = null!;
    private TemplateRef scrollItemTemplate = null!;
    private ListEnterAnimation enterAnimation = null!;
    private List<QuestScrollItemView> itemList = null!;

    /// <summary>As they were given, with those that belong to no listed group.</summary>
    public QuestInfo[] Contents { get; private set; } = null!;

    /// <summary>The rows, from the top.</summary>
    public QuestScrollItemView[] ListItems => [.. itemList];

    /// <summary>Makes the empty list; the rest of the view waits for it.</summary>
    public virtual void Initialize()
    {
        itemList = [];
        Contents = [];
    }

    public void SetContents(IEnumerable<QuestInfo> contents)
    {
        Contents = [.. contents];
        itemList.ForEach(item => EngineUtility.SafeDelete(item.Owner));
        itemList.Clear();
        AddRows();
    }

    public Task LoadBoards() => Task.WhenAll(itemList.Select(item => item.LoadBoard()));

    /// <summary>The place of a quest's row, or -1.</summary>
    public int IndexOf(uint questId) => itemList.FindIndex(item => item.Content!.QuestId == questId);

    /// <summary>Brings a row as near to the top as it can go, once the list is showing.</summary>
    public async Task ScrollToItem(int index)
    {
        if (itemList.ElementAtOrDefault(index) is not { } item)
        {
            return;
        }

        await Frame.Until(() => item.IsDestroyed || EngineUtility.IsActiveInHierarchy(this), DestroyToken);
        if (item.IsDestroyed)
        {
            return;
        }

        var scroll = scrollView.ScrollRect;
        if (index == 0 && FirstRowToTop)
        {
            // The first row leaves its group's title in view.
            scroll.VerticalNormalizedPosition = 1;
            return;
        }

        var margin = scrollView.ContentRoot!.GetComponent<LayoutGroup>()!.Padding.Top;
        scroll.ScrollToItem(item, new Vector2(0, -margin - (item.Transform.Size.Y / 2)));

        // A row near the end cannot come to the top: the list stops at its end, for a list springing back from past
        // it moves its rows from under a click.
        scroll.VerticalNormalizedPosition = Math.Clamp(scroll.VerticalNormalizedPosition, 0, 1);
    }

    /// <summary>Whether the first row is reached by going to the top, rather than as any other row.</summary>
    protected virtual bool FirstRowToTop => true;

    public void PrepareEnterAnimation() => enterAnimation.Prepare(ListItems);

    public Task PlayEnterAnimation() => enterAnimation.Play(scrollView, ListItems);

    public void ClearEnterAnimation() => enterAnimation.Clear(ListItems);

    /// <summary>Calls <see cref="AddGroup"/> for each group that the list shows.</summary>
    protected abstract void AddRows();

    /// <summary>Appends the rows of a group, and tells whether it has any.</summary>
    protected bool AddGroup(QuestGroup group)
    {
        var entries = Array.FindAll(Contents, info => QuestRecords.Of(info.QuestId).Quest.QuestGroup == group);
        var items = Array.ConvertAll(entries, _ => scrollItemTemplate.Instantiate<QuestScrollItemView>()!);
        itemList.AddRange(items);
        for (var i = 0; i < items.Length; i++)
        {
            items[i].Initialize();
            items[i].SetContents(entries[i]);
        }

        return entries.Length > 0;
    }

    protected Entity Build(Template row, params IEnumerable<Entity> titles)
    {
        scrollView = Skin.Scroll(titles).With(enterAnimation = new ListEnterAnimation());
        scrollItemTemplate = new TemplateRef(row, scrollView.ScrollRect.Content!.Owner);
        return scrollView;
    }
}
