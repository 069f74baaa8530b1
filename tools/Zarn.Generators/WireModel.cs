using System;
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Zarn.Generators;

/// <summary>What the attributes say about a type: its members, its subtypes and the root it travels under.</summary>
internal sealed class WireModel
{
    private readonly Action<Diagnostic> _report;

    public WireModel(Compilation compilation, Action<Diagnostic> report)
    {
        Compilation = compilation;
        _report = report;
    }

    public Compilation Compilation { get; }

    public void Report(DiagnosticDescriptor rule, ISymbol at, params object[] args) =>
        _report(Diagnostic.Create(rule, at.Locations.FirstOrDefault(), args));

    public static bool IsContract(ITypeSymbol type) =>
        type.GetAttributes().Any(a => WireNames.Is(a, WireNames.ContractAttribute));

    public bool IsTypedReference(ITypeSymbol type) =>
        type is INamedTypeSymbol { IsGenericType: true } named
        && named.OriginalDefinition.ToDisplayString() == WireNames.TypedReference;

    /// <summary>The subtype table declared on the type, in declaration order.</summary>
    public static List<(int Number, INamedTypeSymbol Type)> Subtypes(ITypeSymbol type) => type.GetAttributes()
        .Where(a => WireNames.Is(a, WireNames.IncludeAttribute) && a.ConstructorArguments.Length == 2)
        .Select(a => ((int)a.ConstructorArguments[0].Value!, (INamedTypeSymbol)a.ConstructorArguments[1].Value!))
        .ToList();

    public static bool HasSubtypes(ITypeSymbol type) => Subtypes(type).Count > 0;

    public static bool CarriesOver(ITypeSymbol type) =>
        type.GetAttributes().Any(a => WireNames.Is(a, WireNames.CarryOverAttribute));

    public static bool IsUnchecked(ITypeSymbol type) =>
        type.GetAttributes().Any(a => WireNames.Is(a, WireNames.UncheckedAttribute));

    /// <summary>The topmost contract the type derives from, or the type itself; its message carries the type.</summary>
    public static INamedTypeSymbol Root(INamedTypeSymbol type)
    {
        var root = type;
        for (var at = type.BaseType; at is not null; at = at.BaseType)
        {
            if (IsContract(at)) root = at;
        }
        return root;
    }

    /// <summary>The type's own members in field-number order: properties or fields with <c>[ProtoMember]</c>.</summary>
    public List<(int Number, ISymbol Member, ITypeSymbol Type)> Members(INamedTypeSymbol type)
    {
        var members = new List<(int, ISymbol, ITypeSymbol)>();
        foreach (var member in type.GetMembers())
        {
            var attribute = member.GetAttributes().FirstOrDefault(a => WireNames.Is(a, WireNames.MemberAttribute));
            if (attribute is null || attribute.ConstructorArguments.Length == 0) continue;
            var memberType = member switch
            {
                IPropertySymbol p => p.Type,
                IFieldSymbol f => f.Type,
                _ => null,
            };
            if (memberType is null) continue;
            members.Add(((int)attribute.ConstructorArguments[0].Value!, member, memberType));
        }
        members.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        for (int i = 1; i < members.Count; i++)
        {
            if (members[i].Item1 == members[i - 1].Item1)
                Report(WireDiagnostics.DuplicateNumber, members[i].Item2, members[i].Item1, type.Name);
        }
        return members;
    }

    /// <summary>The highest member number of an enumeration that declares 0 to it without gaps, else -1.</summary>
    public static int HighestContiguous(INamedTypeSymbol enumeration)
    {
        var numbers = enumeration.GetMembers().OfType<IFieldSymbol>()
            .Where(f => f.HasConstantValue).Select(f => Convert.ToInt64(f.ConstantValue)).Distinct().OrderBy(n => n)
            .ToList();
        for (int i = 0; i < numbers.Count; i++)
        {
            if (numbers[i] != i) return -1;
        }
        return numbers.Count - 1;
    }

    public static bool IsSettable(ISymbol member) =>
        member is IFieldSymbol { IsReadOnly: false } || member is IPropertySymbol { SetMethod: not null };
}
