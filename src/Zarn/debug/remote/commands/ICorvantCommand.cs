namespace CorvantRemote.Commands;

/// <summary>One remote operation, run with a received payload (none for a message without payload bytes).</summary>
public interface ICorvantCommand
{
    void Execute(byte[]? data);
}

public delegate void RawCommandHandler(byte[]? data);

public delegate void StringCommandHandler(string text);

public delegate void ParameterizedCommandHandler(string[] parameters);
