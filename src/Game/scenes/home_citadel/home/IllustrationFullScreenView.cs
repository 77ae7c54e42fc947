using Extensions;
using Modules.InputControl;

namespace Orbelin.Client.Scene.Home;

/// <summary>Fades the interface away to leave the picture alone, until the next click.</summary>
/// <param name="hideObjects">In the order in which they fade.</param>
public sealed class IllustrationFullScreenView(UIButton fullButton, UIButton screenButton, EngineObject[] hideObjects)
    : Component
{
    private const float FadeDuration = 0.3f;

    private List<CanvasGroup> resumeTargets = null!;
    private Tween? fadeSequence;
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

        isFullView = true;
        resumeTargets.AddRange(hideObjects.Select(each => each.GetOrAddComponent<CanvasGroup>()));
        await FadeInTurn(0);
        screenButton.Owner.SetActive(true);
    }

    public async Task ResumeFullView()
    {
        if (!isFullView)
        {
            return;
        }

        isFullView = false;
        await FadeInTurn(1);
        Prepare();
        screenButton.Owner.SetActive(false);
    }

    private async Task FadeInTurn(float alpha)
    {
        fadeSequence?.Kill();
        using var block = new BlockInput();
        var sequence = new Sequence();
        resumeTargets.ForEach(group =>
            sequence.Append(group.FadeTo(alpha, FadeDuration).WithEase(Ease.InFlash).LinkedTo(group.Owner)));
        fadeSequence = sequence;
        await sequence;
    }
}
