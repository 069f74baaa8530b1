namespace Framework.QuorScript;

/// <summary>A script failure found while it runs.</summary>
public sealed class RunTimeException(string message) : Exception(message);
