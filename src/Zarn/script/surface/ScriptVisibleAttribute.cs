namespace Framework.QuorScript;

/// <summary>
/// Puts a type on the script-visible surface: scripts may name it and reach its public members whose owner,
/// parameter types and result type are all on the surface too. Script text arrives in downloaded content, so a
/// type carries this mark only when every such member is safe for anyone to call.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Interface,
    Inherited = false)]
public sealed class ScriptVisibleAttribute : Attribute
{
}
