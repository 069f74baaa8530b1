namespace Zarn.ContentBuilder;

/// <summary>One compiled source: the records of one data file, ready to be written.</summary>
public sealed record SourceFile(string SourcePath, string OutputPath, Type RecordType, IReadOnlyList<object> Records);
