namespace Framework.Core;

/// <summary>One member of a byte record's class: its name as written and its type.</summary>
public readonly record struct NrbfMember(string Name, NrbfMemberKind Kind);
