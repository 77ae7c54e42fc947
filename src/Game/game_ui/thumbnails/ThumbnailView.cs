/*
 * Holds at most one content of each kind and switches between them as the setters ask. A setter
 * first calls Empty, then takes its kind from CreateThumbnailContent, shows it, fills it and
 * awaits its Prepare. Initialize runs once, from OnWake or from the first content made, whichever
 * comes first. Pointer events are passed on from the button, and whether anyone listens to it
 * decides through SetShadow if the view looks raised.
 */
using Extensions;
using Modules.Particle;
using Modules.UI;

namespace Orbelin.Client.Module.UI;

/// <summary>
/// The square picture of one piece of content. It makes each kind of content on first use, and shows one at a time.
/// </summary>
public sealed partial class ThumbnailView : Component
{
    private Template<CharacterThumbnail> characterThumbnailTemplate = null!;
    private Template<ItemThumbnail> itemThumbnailTemplate = null!;
    private Template<EquipmentThumbnail> equipmentThumbnailTemplate = null!;
    private Template<SkillThumbnail> skillThumbnailTemplate = null!;
    private Template<ActionPointThumbnail> actionPointThumbnailTemplate = null!;
    private GraphicGroup graphicGroup = null!;
    private ThumbnailButton thumbnailButton = null!;
    private EngineObject backgroundRoot = null!;
    private UIImage shadowImage = null!;
    private EngineObject contentRoot = null!;
    private TemplateRef glowEffectTemplate = null!;
    /// <summary>
    /// Keyed by the content's type, so setting a kind again reuses its instance with whatever state
    /// its setters do not overwrite. Null until Initialize.
    /// </summary>
    private OrderedDictionary<Type, ThumbnailContent>? contentObjects;
    private ParticlePlayer? glowEffect;
    private bool initialized;

    /// <summary>Hides every content, and the glow.</summary>
    public void Empty()
    {
        // A view that was never set up has no contents yet.
        if (contentObjects is not null)
        {
            foreach (var content in contentObjects.Values)
            {
                // Refresh comes before hiding so that a content can let go of what it holds on the
                // view; equipment drops its click here, or a click on the next content would still
                // open its details.
                content.Refresh();
                EngineUtility.SetActive(content, false);
            }
        }

        SetGlow(false);
    }

    /// <summary>Loads the pictures of its contents again.</summary>
    public Task Prepare() => Owner.ActiveSelf && contentObjects is { } contents
        ? Task.WhenAll(contents.Values.Select(each => each.Prepare()))
        : Task.CompletedTask;

    public void SetGlow(bool status)
    {
        // Turning off a glow that was never on makes no particle player.
        if (status && glowEffect is null)
        {
            glowEffect = glowEffectTemplate.Instantiate<ParticlePlayer>()!;
            glowEffect.Transform.FillRect();
        }

        EngineUtility.SetActive(glowEffect, status);
    }

    public void SetBackground(bool state) => EngineUtility.SetActive(backgroundRoot, state);

    public Observable<Unit> OnClickAsObservable() => thumbnailButton.OnClickAsObservable();

    public Observable<Unit> OnPressAsObservable() => thumbnailButton.OnPressAsObservable();

    public Observable<float> OnReleaseAsObservable() => thumbnailButton.OnReleaseAsObservable();

    public Observable<Unit> OnLongPressAsObservable() => thumbnailButton.OnLongPressAsObservable();

    public Observable<float> OnLongPressReleaseAsObservable() => thumbnailButton.OnLongPressReleaseAsObservable();

    protected override void OnWake() => Initialize();

    private void Initialize()
    {
        if (initialized)
        {
            return;
        }

        thumbnailButton.Initialize();
        // The shadow follows the button's listeners from here on, so callers only subscribe and
        // never set it themselves.
        thumbnailButton.HasObserversAsObservable().Subscribe(SetShadow).AddTo(this);
        contentObjects = [];
        Empty();
        initialized = true;
    }

    /// <summary>With no listener it lies flat, and leaves the pointer to the row that holds it.</summary>
    private void SetShadow(bool state)
    {
        thumbnailButton.Button.Tints = state ? thumbnailButton.Tints : null;
        thumbnailButton.Button.Enabled = state;
        graphicGroup.RaycastTarget = state;
        graphicGroup.Tint = Color.White;
        EngineUtility.SetActive(shadowImage, state);
    }

    private T CreateThumbnailContent<T>(Template<T> template)
        where T : ThumbnailContent, new()
    {
        // A setter may run before OnWake, and the dictionary must exist by then.
        Initialize();
        var contentObjects = this.contentObjects!;
        if (contentObjects.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }

        var content = EngineUtility.Instantiate(contentRoot, template);
        content.Initialize(this);
        contentObjects.Add(typeof(T), content);
        // Each content in turn moves to the front of the siblings, so the last one moved, with the
        // highest priority, ends first. Priorities 5 and 10 end in the order 10, 5. The sort is
        // stable, so of two equal ones the newer ends first.
        foreach (var each in contentObjects.Values.OrderBy(each => each.Priority))
        {
            each.Owner.SiblingIndex = 0;
        }

        // Needed only when a content is made, as a reused one adds no graphics to the group.
        graphicGroup.UpdateContents();
        return content;
    }
}
