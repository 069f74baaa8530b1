using Quorbel.Serialization;

namespace Online.Legacy;

public sealed partial class WebRequest
{
    /// <summary>
    /// Reads the body into <paramref name="obj"/>. False without an answer or a body, for an empty body ("No bytes
    /// to unpack") and for one that does not match the record (logged); true otherwise.
    /// </summary>
    public bool UnpackResponse(IMessagePackable obj)
    {
        if (response?.body is not { } bytes) return false;
        if (bytes.Length == 0)
        {
            Logger.Error("No bytes to unpack");
            return false;
        }
        try
        {
            LegacyCoding.Unpack(bytes, obj);
            return true;
        }
        catch (MessageTypeException e)
        {
            LogTypeError(e);
            return false;
        }
    }

    /// <summary>A new record read from the body; only after a request that ended with an answer.</summary>
    /// <exception cref="MessageTypeException">The body does not match the record.</exception>
    public T getResponseMessage<T>()
        where T : IMessagePackable, new()
    {
        var message = new T();
        LegacyCoding.Unpack(response?.body ?? [], message);
        return message;
    }

    /// <summary>As <see cref="getResponseMessage{T}"/>; a body that does not match is logged and gives null.</summary>
    public T? getResponseObject<T>()
        where T : class, IMessagePackable, new()
    {
        try
        {
            return getResponseMessage<T>();
        }
        catch (MessageTypeException e)
        {
            LogTypeError(e);
            return null;
        }
    }

    private static void LogTypeError(MessageTypeException e) =>
        Logger.Error("{0}: {1}\n{2}", e.GetType(), e.Message, e.StackTrace);
}
