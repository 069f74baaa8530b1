using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Zarn.Tests.layering;

/// <summary>
/// The source files each top-level type of a compiled assembly was written in, read from its portable PDB: the
/// documents of its methods' sequence points (nested and compiler-made types count for their outermost type) and,
/// for a type without method bodies (an interface, an enum), the documents the compiler lists for the type itself.
/// Paths are relative to the project folder, '/'-separated; files the build generates (under "obj/") are left out.
/// </summary>
internal static class SourceFiles
{
    // The compiler's record of where a type without any method body is declared.
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    /// <summary>The files of the game assembly, read from the assembly file and the PDB beside it.</summary>
    public static IReadOnlyDictionary<Type, IReadOnlyList<string>> Of(Assembly assembly)
    {
        using FileStream image = File.OpenRead(assembly.Location);
        using FileStream pdb = File.OpenRead(Path.ChangeExtension(assembly.Location, ".pdb"));
        return Of(assembly, image, pdb);
    }

    /// <summary>The files of a loaded assembly, given the image it was loaded from and its portable PDB.</summary>
    public static IReadOnlyDictionary<Type, IReadOnlyList<string>> Of(Assembly assembly, Stream image, Stream pdb)
    {
        using var pe = new PEReader(image);
        using MetadataReaderProvider provider = MetadataReaderProvider.FromPortablePdbStream(pdb);
        MetadataReader metadata = pe.GetMetadataReader();
        MetadataReader debug = provider.GetMetadataReader();
        var documents = new Dictionary<TypeDefinitionHandle, HashSet<DocumentHandle>>();
        AddMethodDocuments(metadata, debug, documents);
        AddTypeDocuments(debug, documents);
        string root = ProjectFolder(debug);
        Module module = assembly.ManifestModule;
        var files = new Dictionary<Type, IReadOnlyList<string>>();
        foreach ((TypeDefinitionHandle handle, HashSet<DocumentHandle> owned) in documents)
        {
            var paths = owned.Select(d => Relative(debug, d, root)).Where(p => !p.StartsWith("obj/")).Order().ToList();
            Type type = module.ResolveType(MetadataTokens.GetToken(handle));
            if (paths.Count > 0) files[type] = paths;
        }
        return files;
    }

    private static void AddMethodDocuments(
        MetadataReader metadata,
        MetadataReader debug,
        Dictionary<TypeDefinitionHandle, HashSet<DocumentHandle>> documents)
    {
        foreach (MethodDebugInformationHandle handle in debug.MethodDebugInformation)
        {
            MethodDebugInformation info = debug.GetMethodDebugInformation(handle);
            if (info.SequencePointsBlob.IsNil) continue;
            TypeDefinitionHandle owner = Outermost(metadata, metadata.GetMethodDefinition(handle.ToDefinitionHandle())
                .GetDeclaringType());
            HashSet<DocumentHandle> owned = Owned(documents, owner);
            foreach (SequencePoint point in info.GetSequencePoints()) owned.Add(point.Document);
        }
    }

    private static void AddTypeDocuments(
        MetadataReader debug,
        Dictionary<TypeDefinitionHandle, HashSet<DocumentHandle>> documents)
    {
        foreach (CustomDebugInformationHandle handle in debug.CustomDebugInformation)
        {
            CustomDebugInformation info = debug.GetCustomDebugInformation(handle);
            if (info.Parent.Kind != HandleKind.TypeDefinition || debug.GetGuid(info.Kind) != TypeDefinitionDocuments)
            {
                continue;
            }
            HashSet<DocumentHandle> owned = Owned(documents, (TypeDefinitionHandle)info.Parent);
            BlobReader blob = debug.GetBlobReader(info.Value);
            while (blob.RemainingBytes > 0) owned.Add(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
        }
    }

    private static HashSet<DocumentHandle> Owned(
        Dictionary<TypeDefinitionHandle, HashSet<DocumentHandle>> documents,
        TypeDefinitionHandle type)
    {
        if (!documents.TryGetValue(type, out HashSet<DocumentHandle>? owned)) documents[type] = owned = [];
        return owned;
    }

    private static TypeDefinitionHandle Outermost(MetadataReader metadata, TypeDefinitionHandle type)
    {
        TypeDefinitionHandle outer;
        while (!(outer = metadata.GetTypeDefinition(type).GetDeclaringType()).IsNil) type = outer;
        return type;
    }

    // The project folder is the deepest folder every document lies in: generated files sit in its "obj/" folder
    // and the written ones in its subsystem folders, so it holds however the build maps source paths.
    private static string ProjectFolder(MetadataReader debug)
    {
        string[]? common = null;
        foreach (DocumentHandle handle in debug.Documents)
        {
            string[] folders = DocumentPath(debug, handle).Split('/')[..^1];
            common = common == null ? folders : common.Zip(folders).TakeWhile(p => p.First == p.Second)
                .Select(p => p.First).ToArray();
        }
        return common == null ? "" : string.Join('/', common) + "/";
    }

    private static string Relative(MetadataReader debug, DocumentHandle handle, string root) =>
        DocumentPath(debug, handle)[root.Length..];

    private static string DocumentPath(MetadataReader debug, DocumentHandle handle) =>
        debug.GetString(debug.GetDocument(handle).Name).Replace('\\', '/');
}
