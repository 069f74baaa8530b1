using System.Reflection;

namespace Framework.AssetManagement;

/// <summary>The processor registry: each declared extension (exact, case-sensitive) to its one processor.</summary>
public sealed class AssetProcessorManager
{
    private readonly Dictionary<string, IAssetProcessor> _processors = new(StringComparer.Ordinal);

    /// <exception cref="ArgumentException">Two processors declare the same extension.</exception>
    public AssetProcessorManager(IAssetProcessor[] processors)
    {
        foreach (IAssetProcessor processor in processors)
        {
            var declared = processor.GetType().GetCustomAttribute<FileExtensionAttribute>();
            if (declared == null) continue;
            foreach (string extension in declared.Extensions)
            {
                if (!_processors.TryAdd(extension, processor))
                {
                    throw new ArgumentException(string.Format(
                        "The extension {0} is declared by both {1} and {2}", extension,
                        _processors[extension].GetType().Name, processor.GetType().Name));
                }
            }
        }
    }

    /// <summary>The processor of the extension, or null.</summary>
    public IAssetProcessor? GetProcessor(string extension) => _processors.GetValueOrDefault(extension);
}
