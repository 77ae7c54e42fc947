namespace Modules.Devkit.Log;

/// <summary>Every message that passes through <see cref="Debug"/>, in any build, on the logging thread.</summary>
public static class DebugLog
{
    private static readonly RunLocal<Subject<string?>> onLogReceived = new(() => new());
    private static readonly RunLocal<Subject<string?>> onWarningReceived = new(() => new());
    private static readonly RunLocal<Subject<string?>> onErrorReceived = new(() => new());
    private static readonly RunLocal<Subject<string?>> onAssertReceived = new(() => new());
    private static readonly RunLocal<Subject<Exception>> onExceptionReceived = new(() => new());

    public static void ReceiveLog(string? text) => onLogReceived.Value.OnNext(text);

    public static void ReceiveWarning(string? text) => onWarningReceived.Value.OnNext(text);

    public static void ReceiveError(string? text) => onErrorReceived.Value.OnNext(text);

    public static void ReceiveAssert(string? text) => onAssertReceived.Value.OnNext(text);

    public static void ReceiveException(Exception exception) => onExceptionReceived.Value.OnNext(exception);

    public static Observable<string?> OnLogReceivedAsObservable() => onLogReceived.Value;

    public static Observable<string?> OnWarningReceivedAsObservable() => onWarningReceived.Value;

    public static Observable<string?> OnErrorReceivedAsObservable() => onErrorReceived.Value;

    public static Observable<string?> OnAssertReceivedAsObservable() => onAssertReceived.Value;

    public static Observable<Exception> OnExceptionReceivedAsObservable() => onExceptionReceived.Value;
}
