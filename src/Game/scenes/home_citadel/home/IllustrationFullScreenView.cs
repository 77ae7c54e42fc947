using Extensions;
using Modules.InputControl;

namespace Orbelin.Client.Scene.Home;

/// <summary>Fades the interface away to leave the picture alone, until the next click.</summary>
/// <param name="hideObjects">In the order in which they fade.</param>
public sealed class IllustrationFullScreenView(UIButton fullButton, UIButton screenButton, EngineObject[] hideObjects)
    : Component
{
    private const float FadeDuration = 0.3f;

    private readonly UIButton fullButton = fullButton;
    private readonly UIButton screenButton = screenButton;
    private readonly EngineObject[] hideObjects = hideObjects;
    private List<CanvasGroup> resumeTargets = null!;
    private Sequence? fadeSequence;
    private bool isFullView;
    private bool initialized;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        resumeTargets = [];
        fullButton.OnClick(SetFullView);
        screenButton.OnClick(ResumeFullView);
        screenButton.Owner.SetActive(false);
        initialized = true;
    }

    /// <summary>Takes the transparency components that the full view took off the hidden objects again.</summary>
    public void Prepare()
    {
        resumeTargets.ForEach(group => EngineUtility.DeleteComponent(group, immediate: true));
        resumeTargets.Clear();
    }

    public async Task SetFullView()
    {
        if (isFullView)
        {
            return;
        }

        var sequence = StartSequence();
        using (new BlockInput())
        {
            isFullView = true;
            hideObjects.ForEach(each =>
            {
                var group = each.GetOrAddComponent<CanvasGroup>();
                sequence.Append(Fade(group, 0));
                resumeTargets.Add(group);
            });

            await sequence;
        }

        screenButton.Owner.SetActive(true);
    }

    public async Task ResumeFullView()
    {
        if (!isFullView)
        {
            return;
        }

        var sequence = StartSequence();
        using (new BlockInput())
        {
            isFullView = false;
            resumeTargets.ForEach(group => sequence.Append(Fade(group, 1)));
            await sequence;
            Prepare();
        }

        screenButton.Owner.SetActive(false);
    }

    // Stops the running fade where it stands, and starts the next one, whose fades play one after another.
    private Sequence StartSequence()
    {
        fadeSequence?.Kill();
        return fadeSequence = new Sequence();
    }

    private static Tween Fade(CanvasGroup group, float alpha) =>
        group.FadeTo(alpha, FadeDuration).WithEase(Ease.InFlash).LinkedTo(group.Owner);
}
