namespace CorvantRemote.Commands;

/// <summary>Hands the payload to its handler unchanged.</summary>
public sealed class RawCorvantCommand : ICorvantCommand
{
    private readonly RawCommandHandler _handler;

    public RawCorvantCommand(RawCommandHandler handler) => _handler = handler;

    public void Execute(byte[]? data) => _handler(data);
}
