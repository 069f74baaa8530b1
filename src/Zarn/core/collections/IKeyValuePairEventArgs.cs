namespace Framework.Core;

/// <summary>The key and value of a dictionary notice, read without knowing their types.</summary>
public interface IKeyValuePairEventArgs
{
    object? Key { get; }

    object? Value { get; }
}
