namespace Zarn.Social;

/// <summary>A message posted on a timeline: its text, its variables, and where it went (the club's timeline or
/// the news feed; a club welcome also became the club's welcome message).</summary>
public sealed record TimelineMessage(
    string Message,
    IReadOnlyDictionary<string, string> Variables,
    bool OnClub,
    bool ClubWelcome);
