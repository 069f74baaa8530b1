namespace Framework.QuorScript;

/// <summary>A script ran past one of the bounds every run has; the message names the bound.</summary>
public sealed class ScriptLimitException(string message) : Exception(message);
