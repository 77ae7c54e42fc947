/*
 * Tells a network wait that timed out from one that was cancelled: it is no
 * OperationCanceledException, so the downloader's catch for abandoned runs lets it through to the
 * callers as an error.
 */
using System.Runtime.Serialization;

namespace Modules.Net;

public class NetworkReachabilityException : Exception
{
    public NetworkReachabilityException()
    {
    }

    public NetworkReachabilityException(string? message)
        : base(message)
    {
    }

    public NetworkReachabilityException(string? message, Exception? innerException)
        : base(message, innerException)
    {
    }

    [Obsolete("Formatter-based serialization is obsolete.", DiagnosticId = "SYSLIB0051")]
    protected NetworkReachabilityException(SerializationInfo info, StreamingContext context)
        : base(info, context)
    {
    }
}
