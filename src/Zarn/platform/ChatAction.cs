namespace Zarn.Platform;

public enum ChatActionType
{
    Unknown = 0,
    LeaveChannel = 1,
    JoinChannel = 2,
    SendMessage = 3,
    SendPrivateMessage = 4,
}

/// <summary>One action of a chat client: its kind, the channel or player addressed, and the message.</summary>
public sealed record ChatAction(ChatActionType Type, string? Receiver, object? Data);
