namespace Online;

/// <summary>The "uuid" function's answer: JSON only, read by member name in any letter case.</summary>
public sealed class UuidGenerationResponse
{
    public string? generatedUuid;
}
