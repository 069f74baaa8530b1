namespace Zarn.ClubProbe;

/// <summary>What one step did: whether it succeeded, and its result lines, each printed after the step's verb.
/// </summary>
public sealed record StepResult(bool Succeeded, IReadOnlyList<string> Lines)
{
    public static StepResult Ok(params string[] lines) => new(true, lines);

    public static StepResult Failed(string why) => new(false, [why]);
}
