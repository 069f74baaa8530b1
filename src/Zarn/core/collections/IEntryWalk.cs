namespace Framework.Core;

/// <summary>
/// A map whose entries can be walked with a struct walker, typed: the untyped enumerator a walk would otherwise
/// take is an object per walk, and the save system walks the player record's card map at every load.
/// </summary>
internal interface IEntryWalk
{
    void Walk<TWalker>(ref TWalker walker)
        where TWalker : struct, IEntryWalker;
}

/// <summary>What a walk over a map's entries does with each one.</summary>
internal interface IEntryWalker
{
    void Visit<TKey, TValue>(TKey key, TValue value);
}
