namespace Online.Legacy;

/// <summary>The router's listening channel; it has no operations.</summary>
public sealed class BufferedReadChannel
{
    public const bool enableSsl = true;
    public const int BUF_SIZE = 1_048_576;
}
