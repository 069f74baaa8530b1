using System.Collections;

namespace QuorData;

/// <summary>The untyped view of a data manager, as the broker and the loader use it.</summary>
[Framework.Core.BuildIndexed]
public interface IGameDataManager
{
    /// <summary>The IDs of the indexed records (a live view).</summary>
    ICollection<string> GetKeys();

    /// <summary>True when <paramref name="data"/> is a record list this manager takes.</summary>
    bool CanHandle(object? data);

    /// <summary>Adopts the first list, merges later ones by ID; ignores data of another type.</summary>
    void UpdateData(object? data);

    /// <summary>Called at the end of every accepted update.</summary>
    void OnDataUpdated();

    /// <summary>Drops the held list and clears the index.</summary>
    void ResetData();

    /// <summary>The held record list itself, or null while none is held.</summary>
    object? GetData();

    /// <summary>Resolves a sequence of typed references; unresolved ones are left out.</summary>
    /// <exception cref="InvalidCastException">The sequence is not declared with this manager's reference type.
    /// </exception>
    IList ResolveGameDataReference(IEnumerable list);

    /// <exception cref="InvalidCastException">The reference is not of this manager's reference type.</exception>
    object? ResolveGameDataReference(GameDataReference dataRef);

    string? Name { get; }

    /// <summary>The data files relative to the streaming-assets root, without extension.</summary>
    List<string>? GetDataFilesURI(string assetsRoot);

    /// <summary>The record class kept.</summary>
    Type DataType { get; }

    /// <summary>The list type the serializer must produce from this manager's files.</summary>
    Type SerializedDataType { get; }
}
