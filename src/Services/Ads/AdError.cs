/*
 * Carries a failure's message and prints as that message alone, without the record's usual member
 * list.
 */
namespace Services;

public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
