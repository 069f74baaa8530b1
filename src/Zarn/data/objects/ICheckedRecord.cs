namespace QuorData;

/// <summary>A record whose values must agree with each other beyond their types; the content build checks it.</summary>
public interface ICheckedRecord
{
    /// <summary>Every rule the record breaks, in words; none when it is sound.</summary>
    IEnumerable<string> Problems();
}
