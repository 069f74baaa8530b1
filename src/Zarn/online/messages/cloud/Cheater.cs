using MessagePack;

namespace Online;

/// <summary>Flags a player as a cheater.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class Cheater
{
    // One function per world, made on first use there: its address is that world's backend.
    private static readonly Framework.Core.WorldLocal<CloudFunction> _flagCheater =
        new(static () => new CloudFunction("cheater", HttpMethods.Post, CloudFunction.ContentMsgpack));

    [Key("profileId")]
    public string? ProfileId;

    /// <summary>The function "cheater": MessagePack, POST.</summary>
    [IgnoreMember]
    public static CloudFunction FlagCheater => _flagCheater.Value;

    /// <summary>Starts flagging <see cref="ProfileId"/> on the cloud-function service; nobody waits for the answer.</summary>
    public void Flag() =>
        CloudFunctionService.Instance?.StartCoroutine(FlagCheater.Call<Cheater, DummyObject>(this, new OperationResult<DummyObject>()));
}
