namespace Online;

/// <summary>One stored object of one player.</summary>
public sealed record PlayerObjectKey(string ProfileId, string Name);
