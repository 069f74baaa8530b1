namespace Online;

/// <summary>An answer that carries nothing; an empty array on the wire.</summary>
public sealed class DummyResult
{
}
