using Modules.UI;

namespace Orbelin.Client.Feature.Animation;

/// <summary>A <see cref="Skin.List"/> whose rows slide in. Each is a <see cref="Skin.EnteringListItem"/>.</summary>
public abstract class EnteringScroll<T> : VirtualScroll<T>
{
    private ListEnterAnimation EnterAnimation => field ??= Owner.AddComponent<ListEnterAnimation>();

    public void PrepareEnterAnimation() => EnterAnimation.Prepare(ListItems);

    public Task PlayEnterAnimation() => EnterAnimation.Play(GetComponent<UIScrollView>()!, ListItems);

    /// <summary>Shows the rows at once.</summary>
    public void Show() => EnterAnimation.Clear(ListItems);
}
