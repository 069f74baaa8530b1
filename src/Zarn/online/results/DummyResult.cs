using MessagePack;

namespace Online;

/// <summary>An answer that carries nothing; an empty array on the wire.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class DummyResult
{
}
