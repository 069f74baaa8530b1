namespace Zarn.Social;

public sealed partial class LiveChatMessageModel
{
    /// <summary>
    /// The record one chat message carries: a text for <see cref="MessageType.Text"/>, else a list of texts
    /// (a duel's target and room, an accepted requester, or nothing).
    /// </summary>
    public sealed class MessageData
    {
        public MessageType type;

        /// <summary>A string, a list of strings, or nothing.</summary>
        public object? data;

        public object? AsObject => data;

        public string? AsText => data as string;

        // Another player's record may carry a shorter list than its type expects: a missing entry is none.
        public string? DuelTarget => data is List<string> { Count: > 0 } texts ? texts[0] : null;

        public string? DuelRoom => data is List<string> { Count: > 1 } texts ? texts[1] : null;

        public override string ToString() => "Message: t=" + type + " text=" + AsText;

        public static MessageData Text(string text) => new() { type = MessageType.Text, data = text };

        public static MessageData Duel(string target, string? room) =>
            new() { type = MessageType.Duel, data = new List<string> { target, room ?? string.Empty } };

        public static MessageData CancelDuel() => new() { type = MessageType.CancelDuel, data = new List<string>() };

        public static MessageData DuelAccept(string requester) =>
            new() { type = MessageType.DuelAccept, data = new List<string> { requester } };
    }
}
