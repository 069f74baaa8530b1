namespace Online;

/// <summary>The "uuid" function's answer, which comes as JSON only and is read by member name in any letter case.</summary>
public sealed class UuidGenerationResponse
{
    public string? generatedUuid;
}
