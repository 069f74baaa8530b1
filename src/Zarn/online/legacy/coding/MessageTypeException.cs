namespace Online.Legacy;

/// <summary>A legacy message whose bytes do not match the record read from them: a value of another type, or
/// an array cut short.</summary>
public sealed class MessageTypeException : Exception
{
    public MessageTypeException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
