namespace CorvantRemote;

/// <summary>A received command: its name and its payload (none for a message without payload bytes).</summary>
public sealed class CommandEventArgs : EventArgs
{
    public CommandEventArgs(string command, byte[]? payload)
    {
        Command = command;
        Payload = payload;
    }

    public string Command { get; set; }

    public byte[]? Payload { get; set; }
}

/// <summary>Told of a received command; runs on the thread that delivers it.</summary>
public delegate void CommandEventHandler(object sender, CommandEventArgs e);
