using Microsoft.CodeAnalysis;

namespace Zarn.Generators;

/// <summary>A layout without a wire form fails the build instead of being written some other way.</summary>
internal static class WireDiagnostics
{
    private const string Category = "Zarn.Wire";

    public static readonly DiagnosticDescriptor UnsupportedMember = new(
        "ZW0001", "Member type has no wire encoding", "'{0}' of {1} has the type {2}, which has no wire encoding",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor DuplicateNumber = new(
        "ZW0002", "Field number used twice", "Field number {0} is used twice in {1}",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor EnumGaps = new(
        "ZW0003", "Enumeration numbers have gaps",
        "{0} must declare the numbers 0 to its highest without gaps, or be marked [WireUnchecked]",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor NotRegistered = new(
        "ZW0004", "Registry entry missing", "{0} is a contract but has no place in the registry's key order",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);
}
