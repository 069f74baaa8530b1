namespace Quorbel.Cache;

/// <summary>A typed cache whose entries may expire.</summary>
public interface ICache<TKey, TValue>
{
    bool TryGet(TKey key, out TValue? value);

    void Put(TKey key, TValue value);
}
