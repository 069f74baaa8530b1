using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zarn.Tests.layering;

/// <summary>A reference from one type to another, with the layers their files sit in.</summary>
internal sealed record Reference(string From, string FromLayer, string To, string ToLayer)
{
    public override string ToString() => $"{From} ({FromLayer}) -> {To} ({ToLayer})";
}

/// <summary>A file that declares a namespace whose home folder tree does not hold it.</summary>
internal sealed record MisplacedFile(string File, string Namespace, string? Home)
{
    public override string ToString() => $"{File}: {Namespace} (home {Home ?? "none"})";
}

/// <summary>
/// Where the types of a compiled assembly live: each top-level type's files (from the PDB), their layers, and what
/// the types name. A type's layer is that of the folders its written files sit in.
/// </summary>
internal sealed class GameLayout
{
    private const BindingFlags Nested = BindingFlags.NonPublic | BindingFlags.Public;

    private readonly IReadOnlyDictionary<Type, IReadOnlyList<string>> _files;
    private readonly Dictionary<Type, string> _layers = [];

    public GameLayout(Assembly assembly, IReadOnlyDictionary<Type, IReadOnlyList<string>> files)
    {
        _files = files;
        foreach ((Type type, IReadOnlyList<string> paths) in files)
        {
            var layers = paths.Select(p => Layers.OfFolder(Layers.FolderOf(p))).Distinct().ToList();
            if (layers is [{ } layer]) _layers[type] = layer;
        }
        Unplaced = assembly.GetTypes()
            .Where(t => t.DeclaringType == null && !IsCompilerMade(t) && !_layers.ContainsKey(t))
            .Select(t => t.FullName + ": " + string.Join(", ", files.GetValueOrDefault(t) ?? ["no written file"]))
            .Order()
            .ToList();
    }

    /// <summary>The layout of the game assembly.</summary>
    public static GameLayout Of(Assembly assembly) => new(assembly, SourceFiles.Of(assembly));

    /// <summary>Types written outside every layer, in files of more than one layer, or in no file at all.</summary>
    public IReadOnlyList<string> Unplaced { get; }

    /// <summary>Every placed type's references to a type of a higher layer.</summary>
    public IEnumerable<Reference> UpwardReferences() =>
        References().Where(r => Layers.Rank[r.ToLayer] > Layers.Rank[r.FromLayer]);

    /// <summary>Every placed type's references to placed types of other layers.</summary>
    public IEnumerable<Reference> References()
    {
        foreach ((Type type, string layer) in _layers)
        {
            foreach (Type named in TypeReferences.Of(type))
            {
                if (!_layers.TryGetValue(named, out string? to) || to == layer) continue;
                yield return new Reference(type.FullName!, layer, named.FullName!, to);
            }
        }
    }

    /// <summary>Pairs of layers (the top-level folders, and the screens) that name each other both ways.</summary>
    public IReadOnlyList<string> TwoWayFolders()
    {
        var edges = References().Select(r => (r.FromLayer, r.ToLayer)).ToHashSet();
        return edges.Where(e => string.CompareOrdinal(e.FromLayer, e.ToLayer) < 0)
            .Where(e => edges.Contains((e.ToLayer, e.FromLayer)))
            .Select(e => e.FromLayer + " <-> " + e.ToLayer)
            .Order()
            .ToList();
    }

    /// <summary>
    /// The types whose extension blocks give members to a type of a lower layer (the compiler files each block as
    /// a nested grouping type whose marker method takes the extended type), each with the types it extends.
    /// </summary>
    public IReadOnlyDictionary<string, IReadOnlyList<string>> Forwarders()
    {
        var forwarders = new SortedDictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal);
        foreach ((Type type, string layer) in _layers)
        {
            var extended = ExtendedTypes(type)
                .Where(t => _layers.TryGetValue(t, out string? to) && Layers.Rank[to] < Layers.Rank[layer])
                .Select(t => t.FullName!)
                .Distinct()
                .Order()
                .ToList();
            if (extended.Count > 0) forwarders[type.FullName!] = extended;
        }
        return forwarders;
    }

    private static IEnumerable<Type> ExtendedTypes(Type type) => type.GetNestedTypes(Nested)
        .Where(g => g.Name.StartsWith("<G>$", StringComparison.Ordinal))
        .SelectMany(g => g.GetNestedTypes(Nested))
        .SelectMany(m => m.GetMethods(BindingFlags.Static | Nested))
        .Where(m => m.Name == "<Extension>$" && m.GetParameters().Length == 1)
        .Select(m => TypeReferences.Outermost(m.GetParameters()[0].ParameterType));

    /// <summary>Files that declare a namespace with no home, or one whose home tree does not hold them.</summary>
    public IReadOnlyList<MisplacedFile> MisplacedFiles() => _files
        .SelectMany(f => f.Value.Select(file => (File: file, Namespace: f.Key.Namespace ?? "")))
        .Distinct()
        .Select(f => (f.File, f.Namespace, Home: Layers.HomeOfNamespace.GetValueOrDefault(f.Namespace)))
        .Where(f => f.Home == null || !Layers.IsIn(Layers.FolderOf(f.File), f.Home))
        .Select(f => new MisplacedFile(f.File, f.Namespace, f.Home))
        .OrderBy(f => f.File, StringComparer.Ordinal)
        .ToList();

    private static bool IsCompilerMade(Type type) =>
        type.Name.StartsWith('<') || type.IsDefined(typeof(CompilerGeneratedAttribute), false);
}
