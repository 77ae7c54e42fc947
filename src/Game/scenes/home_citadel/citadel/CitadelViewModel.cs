using Modules.View;

namespace Orbelin.Client.Scene.Citadel;

public sealed class CitadelViewModel : ViewModel
{
    private Subject<ulong>? onRequestOpenDetail;

    public TabType CurrentTab { get; set; }

    public void OpenUserCharacterDetail(ulong uniqueId) => onRequestOpenDetail?.OnNext(uniqueId);

    /// <summary>The unique id of a member whose details are asked for.</summary>
    public Observable<ulong> OnRequestOpenDetailAsObservable() => onRequestOpenDetail ??= new();
}
