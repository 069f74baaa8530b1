namespace Framework.Core;

/// <summary>A named unit of work, started once, that reports progress and tells listeners when it finished.</summary>
public interface ITask
{
    event Action? Finished;

    void Start();

    void Cancel();

    bool IsFinished { get; }

    /// <summary>0 to 1 as a rule.</summary>
    float Progress { get; }

    string? Name { get; }
}
