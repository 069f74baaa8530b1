namespace Framework.QuorScript;

/// <summary>
/// Puts a type on the script-visible surface: scripts may name it and reach its public members whose owner,
/// parameter types and result type are all on the surface too. Script text arrives in downloaded content, so a
/// type carries this mark only when every such member is safe for anyone to call. A type of which scripts need
/// only a few operations sets <see cref="MarkedMembersOnly"/> instead and marks those with
/// <see cref="ScriptMemberAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Interface,
    Inherited = false)]
public sealed class ScriptVisibleAttribute : Attribute
{
    /// <summary>
    /// Whether only the members marked <see cref="ScriptMemberAttribute"/> are reachable: scripts may still name,
    /// hold and pass the type, but nothing else of it, inherited members included.
    /// </summary>
    public bool MarkedMembersOnly { get; set; }
}
