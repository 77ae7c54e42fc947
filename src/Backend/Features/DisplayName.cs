using Contract;

namespace Backend.Features;

/// <summary>The server's check of a display name: the wire contract's rule, within the bounds of a name.</summary>
internal static class DisplayName
{
    public static void Check(string name)
    {
        Limits.CheckName(name, "display name");
        if (DisplayNameRule.Fault(name) is { } fault)
        {
            throw Refusal.BadRequest($"A display name {fault}.");
        }
    }
}
