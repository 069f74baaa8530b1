namespace Framework.Core;

/// <summary>Editor mark-up: the field is shown but not editable. Carries nothing in the game.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute
{
}
