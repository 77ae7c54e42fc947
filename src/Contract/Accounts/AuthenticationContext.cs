namespace Contract;

/// <summary>Who is logged in, and the ticket that proves it.</summary>
public sealed record AuthenticationContext(
    string ClientSessionTicket,
    string PlayFabId,
    string EntityId,
    string EntityType)
{
    public override string ToString() => $"Login of {PlayFabId}";
}
