namespace Framework.QuorScript;

/// <summary>Keeps one public member of a script-visible type off the surface.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field |
                AttributeTargets.Constructor)]
public sealed class ScriptHiddenAttribute : Attribute
{
}
