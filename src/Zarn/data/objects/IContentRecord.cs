namespace QuorData;

/// <summary>
/// An authored record a content source compiles to: the broker's records (<see cref="GameData"/>) and the few
/// kinds whose files hold their own message instead. Identified by an ID unique within its type.
/// </summary>
public interface IContentRecord
{
    /// <summary>The ID within the record type; null until set.</summary>
    string? ID { get; set; }
}
