namespace Framework.QuorScript;

/// <summary>A script failure found while it runs.</summary>
public sealed class RunTimeException : Exception
{
    public RunTimeException(string message) : base(message)
    {
    }

    public RunTimeException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
