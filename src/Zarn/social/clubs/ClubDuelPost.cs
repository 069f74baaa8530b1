using QuorData;

namespace Zarn.Social.Clubs;

/// <summary>A duel result posted to the club chat.</summary>
public sealed record ClubDuelPost(
    string winnerName,
    string loserName,
    int winnerPoints,
    int loserPoints,
    IReadOnlyList<CardData> winnerCards,
    IReadOnlyList<CardData> loserCards);
