namespace Modules.Net;

public class NetworkReachabilityException(string? message = null, Exception? innerException = null)
    : Exception(message, innerException);
