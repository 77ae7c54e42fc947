namespace Backend.Features;

/// <summary>A player's best on a board. Higher comes first, and of two equal ones the earlier.</summary>
internal readonly record struct Score(int Value, long Revision, long Account) : IComparable<Score>
{
    public int CompareTo(Score other) =>
        Value != other.Value ? other.Value.CompareTo(Value) : Revision.CompareTo(other.Revision);
}
