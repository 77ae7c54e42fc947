using System.Text.Json;

namespace Contract;

/// <summary>The paths, headers and encoding that the server and its client agree on.</summary>
public static class Wire
{
    public const string ApiFolder = "api";
    public const string StorageFolder = "storage";
    public const string ContentFolder = "content";

    public const string TicketScheme = "Bearer";
    public const string RequestIdHeader = "X-RequestId";
    public const string TitleIdHeader = "X-TitleId";
    public const string MediaType = "application/json";

    /// <summary>Strict in both directions: a missing or null member that a record needs fails to parse.</summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };
}
