using System.Text;

namespace CorvantRemote.Commands;

/// <summary>
/// Hands the payload to its handler as UTF-8 text split at every white-space character, empty pieces kept and
/// nothing trimmed: the parameters a and b as the channel sends them ("a b ") arrive as a, b and "".
/// </summary>
public sealed class ParameterizedCorvantCommand : ICorvantCommand
{
    /// <summary>What a message without payload hands over.</summary>
    public static readonly string[] Empty = [];

    private static readonly char[] WhiteSpace = Enumerable.Range(0, char.MaxValue + 1).Select(c => (char)c)
        .Where(char.IsWhiteSpace).ToArray();

    private readonly ParameterizedCommandHandler _handler;

    public ParameterizedCorvantCommand(ParameterizedCommandHandler handler) => _handler = handler;

    public void Execute(byte[]? data) =>
        _handler(data == null ? Empty : Encoding.UTF8.GetString(data).Split(WhiteSpace));
}
