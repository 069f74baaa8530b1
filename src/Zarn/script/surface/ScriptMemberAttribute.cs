namespace Framework.QuorScript;

/// <summary>
/// Lists one member of a type marked <c>[ScriptVisible(MarkedMembersOnly = true)]</c> on the script surface. A
/// property is marked on its accessors: a marked getter lets scripts read it, and only a marked setter lets them
/// write it. The member's signature must still be on the surface.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Constructor | AttributeTargets.Field, Inherited = false)]
public sealed class ScriptMemberAttribute : Attribute
{
}
