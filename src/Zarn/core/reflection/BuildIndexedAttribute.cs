namespace Framework.Core;

/// <summary>
/// Marks a base class, interface or attribute whose classes in this program a run-time search looks for: the build
/// lists them (see <see cref="BuiltTypes"/>), so the search need not load every type of the program.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface, Inherited = false)]
public sealed class BuildIndexedAttribute : Attribute;
