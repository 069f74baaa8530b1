namespace Framework.Core;

/// <summary>
/// Which application versions are marked deprecated on which platform. The shipped service knows none and never
/// answers; a service that does report calls each callback once it has the answer.
/// </summary>
public interface IVersionDeprecation
{
    /// <summary>True while fresh deprecation information is being fetched.</summary>
    bool IsUpdating { get; }

    /// <summary>Whether the version is marked deprecated on the platform (its engine enumeration name).</summary>
    bool IsDeprecated(string platform, string version);

    /// <summary>Asks for fresh information; onCheckFinished(success) once it has it.</summary>
    void Update(Action<bool>? onCheckFinished);

    /// <summary>Marks or unmarks the version; onCheckFinished(is deprecated) once done.</summary>
    void Deprecate(string platform, string version, bool deprecate, Action<bool>? onCheckFinished);
}

/// <summary>The shipped deprecation service: no version is deprecated, nothing is ever updated or answered.</summary>
public sealed class NoVersionDeprecation : IVersionDeprecation
{
    public bool IsUpdating => false;

    public bool IsDeprecated(string platform, string version) => false;

    public void Update(Action<bool>? onCheckFinished)
    {
    }

    public void Deprecate(string platform, string version, bool deprecate, Action<bool>? onCheckFinished)
    {
    }
}
