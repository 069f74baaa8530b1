using MessagePack;

namespace Zarn.Backend.Wire;

/// <summary>The API answer's map: "status" first, then "data". Clients read only "data".</summary>
[MessagePackObject]
public sealed class Envelope<T>(int status, T data)
{
    [Key("status")]
    public int Status { get; } = status;

    [Key("data")]
    public T Data { get; } = data;
}

/// <summary>The data of an answer with nothing to say: written as an empty array.</summary>
[MessagePackObject]
public sealed class EmptyData;
