namespace Framework.Core;

/// <summary>A reused buffer a category trace is decorated in: "&lt;color=c&gt;[category]&lt;/color&gt; : message".
/// </summary>
internal sealed class LogLine
{
    private char[] _buffer = new char[128];

    /// <summary>The decorated characters, valid until the next call.</summary>
    public ReadOnlySpan<char> Decorate(string colour, string category, ReadOnlySpan<char> message)
    {
        int length = "<color=".Length + colour.Length + ">[".Length + category.Length + "]</color> : ".Length
            + message.Length;
        if (_buffer.Length < length) _buffer = new char[Math.Max(length, _buffer.Length * 2)];
        int at = 0;
        Append("<color=", ref at);
        Append(colour, ref at);
        Append(">[", ref at);
        Append(category, ref at);
        Append("]</color> : ", ref at);
        Append(message, ref at);
        return _buffer.AsSpan(0, at);
    }

    private void Append(ReadOnlySpan<char> part, ref int at)
    {
        part.CopyTo(_buffer.AsSpan(at));
        at += part.Length;
    }
}
