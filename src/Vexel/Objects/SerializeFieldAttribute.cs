namespace Vexel;

/// <summary>Marks a non-public field of a component to be copied by <see
/// cref="EngineObject.Instantiate{T}(T)"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
