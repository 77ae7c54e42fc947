using System.Text;
using Extensions;

namespace Orbelin.Battle;

/// <summary>The log. Lines gather into a message, which waits in a queue until the player is ready for it.</summary>
public sealed class BattleMessageManager : Singleton<BattleMessageManager>
{
    private readonly StringBuilder builder = new();
    private Subject<BattleMessageInfo>? onNextMessage;
    private Subject<Unit>? onClearMessages;

    private BattleMessageManager()
    {
    }

    public string? CurrentMessage { get; private set; }

    /// <summary>Every message since the last clear, shown yet or not.</summary>
    public List<BattleMessageInfo> Messages { get; } = [];

    /// <summary>The messages that are still to be shown.</summary>
    public Queue<BattleMessageInfo> MessageQueue { get; } = [];

    public Observable<BattleMessageInfo> OnNextMessageAsObservable() => onNextMessage ??= new();

    public Observable<Unit> OnClearMessagesAsObservable() => onClearMessages ??= new();

    public void Append(string message) => builder.Append(message).Append('\n');

    public void Insert(string message, int index) => builder.Insert(index, message);

    /// <summary>Makes a message of the lines so far, if there are any.</summary>
    public void ApplyText()
    {
        if (builder.Length > 0)
        {
            var info = new BattleMessageInfo(builder.ToString());
            Messages.Add(info);
            MessageQueue.Enqueue(info);
            builder.Clear();
        }
    }

    public void RequestNextMessage()
    {
        if (MessageQueue.TryDequeue(out var info))
        {
            CurrentMessage = info.Message;
            onNextMessage?.OnNext(info);
        }
    }

    public void Clear()
    {
        CurrentMessage = null;
        builder.Clear();
        Messages.Clear();
        MessageQueue.Clear();
        onClearMessages?.OnNext(Unit.Default);
    }
}
