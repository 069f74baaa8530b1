/*
 * Supplies the three fixed word arrays from which player names are put together. They are shared
 * by the whole process, and readonly protects only the references, so callers must not write to
 * the elements.
 */
namespace Zarn.Game;

/// <summary>The word lists of the player-name generator, in their fixed order.</summary>
internal static class NameWords
{
    /// <summary>
    /// "Dr. " and "Pr. " carry their own trailing space, while the other words have none.
    /// </summary>
    public static readonly string[] First =
    [
        "Fat", "Grand", "Quick", "Kid", "Demon", "Angel", "Lit", "Turbo", "Agile", "Soft", "Slick", "Twisted",
        "Legend", "Alpha", "Double", "Mista", "Shaggy", "Sour", "Salty", "BestOf", "Immortal", "Duck", "ASAP", "50",
        "Slim", "Dr. ", "Pr. ", "EZ", "Captain", "Go", "Pleasure",
    ];

    // "President" stands twice on purpose: it is drawn twice as often.
    public static readonly string[] Second =
    [
        "Lolita", "Rapper", "Kiter", "Zarnger", "Fox", "Gear", "Dog", "Cat", "Tornado", "Shark", "Pirate", "Animal",
        "Apache", "Person", "FromSpace", "JackPot", "President", "WasntMe", "Sofa", "Macro", "President", "Crepes",
        "Sushi", "HotDog", "Cheez", "Corvant", "Sunset", "PZ", "Stop", "InDaHood", "Shorty",
    ];

    /// <summary>
    /// The NATO alphabet without Foxtrot, 25 words, so from index 5 (Golf) on, an index is one
    /// behind its letter's place.
    /// </summary>
    public static readonly string[] Third =
    [
        "Alpha", "Bravo", "Charlie", "Delta", "Echo", "Golf", "Hotel", "India", "Juliet", "KIlo", "Lima", "Mike",
        "November", "Oscar", "Papa", "Quebec", "Romeo", "Sierra", "Tango", "Uniform", "Victor", "Whiskey", "XRay",
        "Yankee", "Zulu",
    ];
}
