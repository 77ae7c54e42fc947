using Extensions;
using Modules.InputControl;

namespace Modules.BackKey;

/// <summary>Offers each press of the back key to the enabled receivers, by priority, until one takes it.</summary>
public sealed class BackKeyManager : Singleton<BackKeyManager>
{
    private List<BackKeyReceiver> receivers = null!;

    private BackKeyManager()
    {
    }

    // Offered where a click is handled, before the frame's animations move: a window that the key closes then closes
    // in the same frames as one closed by its button, and the press that follows finds it gone as soon.
    public void Initialize()
    {
        receivers = [];
        Frame.Every(FramePhase.Input, OfferKey).AddTo(Disposable);
    }

    public void AddReceiver(BackKeyReceiver receiver)
    {
        if (!receivers.Contains(receiver))
        {
            receivers.Add(receiver);
            SortByPriority();
        }
    }

    public void RemoveReceiver(BackKeyReceiver receiver)
    {
        if (receivers.Remove(receiver))
        {
            SortByPriority();
        }
    }

    public void ClearReceiver() => receivers.Clear();

    private void OfferKey()
    {
        if (Input.WasKeyPressed(Key.Escape) && !BlockInputManager.Instance.IsBlocking)
        {
            _ = receivers.Any(receiver => receiver.HandleBackKey());
        }
    }

    private void SortByPriority() => receivers.Sort((a, b) => b.Priority.CompareTo(a.Priority));
}
