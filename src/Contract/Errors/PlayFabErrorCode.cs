namespace PlayFab;

public enum PlayFabErrorCode
{
    Unknown = 1,
    ConnectionError = 2,
    JsonParseError = 3,

    BadRequest = 100,
    TooLarge = 101,
    NotFound = 102,
    NotLoggedIn = 103,
    Forbidden = 104,
    WrongCredentials = 105,
    TooManyAttempts = 106,
    UploadIncomplete = 107,
    ServerFault = 108,

    /// <summary>The server's disk has no room for more: nothing was stored, and reads go on.</summary>
    ServerFull = 109,

    /// <summary>The first value of the first detail, if there is one, is the end of the ban in UTC.</summary>
    AccountBanned = 1002,
    AccountDeleted = 1322,
}
