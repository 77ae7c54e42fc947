namespace Packer;

/// <summary>Refuses content that would misbehave in the game, listing everything that is wrong with it.</summary>
public sealed class ContentException(IReadOnlyList<ContentProblem> problems)
    : Exception(string.Join(Environment.NewLine, problems))
{
    public IReadOnlyList<ContentProblem> Problems { get; } = problems;

    public static void ThrowIfAny(IReadOnlyList<ContentProblem> problems)
    {
        if (problems.Count > 0)
        {
            throw new ContentException(problems);
        }
    }
}
