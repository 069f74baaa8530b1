using MessagePack;

namespace Online;

/// <summary>The answer of an operation whose answer carries nothing; an empty array on the wire.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class DummyObject
{
}
