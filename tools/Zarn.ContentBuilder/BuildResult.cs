namespace Zarn.ContentBuilder;

/// <summary>What a build read and wrote; nothing is written when there is any error.</summary>
public sealed record BuildResult(IReadOnlyList<BuildError> Errors, IReadOnlyList<SourceFile> Files)
{
    /// <summary>The compiled window layouts.</summary>
    public IReadOnlyList<Layout.LayoutFile> Layouts { get; init; } = [];

    public bool Succeeded => Errors.Count == 0;
}
