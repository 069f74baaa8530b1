using QuorData;

namespace Zarn.Social.Clubs;

/// <summary>A message posted to the club chat. Least form: its type, its text and the deck it carries.</summary>
public sealed record ClubChatPost(ChatMessageType type, IReadOnlyList<CardData> deck, string? message = null);
