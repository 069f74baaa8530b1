using System.Text;

namespace CorvantRemote.Commands;

/// <summary>Hands the payload to its handler as UTF-8 text; no payload is the empty text.</summary>
public sealed class StringCorvantCommand : ICorvantCommand
{
    private readonly StringCommandHandler _handler;

    public StringCorvantCommand(StringCommandHandler handler) => _handler = handler;

    public void Execute(byte[]? data) => _handler(data == null ? string.Empty : Encoding.UTF8.GetString(data));
}
