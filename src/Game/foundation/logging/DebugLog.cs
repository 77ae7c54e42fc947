namespace Modules.Devkit.Log;

/// <summary>
/// Every message that passes through <see cref="Debug"/>, in any build, on the logging thread. A stream exists from
/// its first request on; what is published before that is lost. A subscriber's exception goes to the caller of the
/// log operation.
/// </summary>
public static class DebugLog
{
    private static readonly RunLocal<RethrowingSubject<string?>?> onLogReceived = new();
    private static readonly RunLocal<RethrowingSubject<string?>?> onWarningReceived = new();
    private static readonly RunLocal<RethrowingSubject<string?>?> onErrorReceived = new();
    private static readonly RunLocal<RethrowingSubject<string?>?> onAssertReceived = new();
    private static readonly RunLocal<RethrowingSubject<Exception>?> onExceptionReceived = new();

    public static void ReceiveLog(string? text) => onLogReceived.Value?.OnNext(text);

    public static void ReceiveWarning(string? text) => onWarningReceived.Value?.OnNext(text);

    public static void ReceiveError(string? text) => onErrorReceived.Value?.OnNext(text);

    public static void ReceiveAssert(string? text) => onAssertReceived.Value?.OnNext(text);

    public static void ReceiveException(Exception exception) => onExceptionReceived.Value?.OnNext(exception);

    public static IRethrowingStream<string?> OnLogReceivedAsObservable() => onLogReceived.Value ??= new();

    public static IRethrowingStream<string?> OnWarningReceivedAsObservable() => onWarningReceived.Value ??= new();

    public static IRethrowingStream<string?> OnErrorReceivedAsObservable() => onErrorReceived.Value ??= new();

    public static IRethrowingStream<string?> OnAssertReceivedAsObservable() => onAssertReceived.Value ??= new();

    public static IRethrowingStream<Exception> OnExceptionReceivedAsObservable() =>
        onExceptionReceived.Value ??= new();
}
