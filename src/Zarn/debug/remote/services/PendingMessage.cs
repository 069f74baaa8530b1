namespace CorvantRemote.Services;

/// <summary>A command and its parameters; nothing uses it.</summary>
public sealed class PendingMessage
{
    public string? Command { get; set; }

    public List<string> Parameters { get; set; } = new();
}
