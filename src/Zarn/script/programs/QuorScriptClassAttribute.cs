namespace Framework.QuorScript;

/// <summary>
/// Marks a precompiled script class: only classes carrying it can be named by an "@" script text, so a text
/// from content never binds to an arbitrary class of a loaded module.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
[Framework.Core.BuildIndexed]
public sealed class QuorScriptClassAttribute : Attribute
{
}
