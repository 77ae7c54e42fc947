namespace Engine;

public enum WebRequestResult
{
    InProgress,
    Success,

    /// <summary>No whole answer came: the connection failed, timed out or was aborted.</summary>
    ConnectionError,

    /// <summary>The server answered with a status of 400 or above.</summary>
    ProtocolError,

    /// <summary>The download handler could not take the data.</summary>
    DataProcessingError,
}
