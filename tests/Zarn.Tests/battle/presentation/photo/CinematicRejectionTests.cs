/*
 * Feeds hand-built JSON to CinematicJson and checks that bad input is refused with a fitting
 * reason and that harmless oddities are accepted. The private Cinematic and Take helpers assemble
 * the text from frame lists, so a case usually differs from a valid document in one detail.
 * TryRead is used for refusals, where no partial cinematic may come back; Read is used for the
 * document that must load.
 */
using System.Text;
using Zarn.Battle.Presentation.Photo;

namespace Zarn.Tests.battle.presentation.photo;

/// <summary>Foreign cinematics that would break playing are refused whole, each with its reason.</summary>
public sealed class CinematicRejectionTests
{
    /// <summary>
    /// The five items of a complete first frame without their brackets, which the callers add.
    /// </summary>
    private const string Full = "\"0\", \"(0, 0, 0)\", \"(0, 0, 0)\", \"(0, 0, 0)\", \"60\"";

    /// <summary>
    /// Each row holds a description, a part of the expected reason and the JSON. Limits are tested
    /// one past the edge: 60001 ms against 60000, 7 effects against 6, 257 takes against 256, 1025
    /// frames or characters against 1024. Slots count from 0, so slot 1 of 1 is already outside.
    /// "1e39" is beyond the range of a float, and 40 nested arrays exceed the permitted depth.
    /// </summary>
    public static TheoryData<string, string, string> Crafted => new()
    {
        { "not json", "Path", "{ \"sequences\": [" },
        { "not an object", "not a StartObject", "[1, 2]" },
        { "an \"s\" list of 4", "4 items", Cinematic(Take($"[{Full}]", "[\"100\", 0, 0, 0]")) },
        { "a placeholder on a first frame", "first frame", Cinematic(Take("[\"0\", 0, 0, 0, 0]")) },
        { "a number other than 0 in \"s\"", "other than 0", Cinematic(Take($"[{Full}]", "[\"100\", 5, 0, 0, 0]")) },
        { "an unreadable number", "not a finite number",
            Cinematic(Take("[\"0\", \"(a, 0, 0)\", \"(0, 0, 0)\", \"(0, 0, 0)\", \"60\"]")) },
        { "a non-finite number", "not a finite number",
            Cinematic(Take("[\"0\", \"(NaN, 0, 0)\", \"(0, 0, 0)\", \"(0, 0, 0)\", \"60\"]")) },
        { "an overflowing number", "not a finite number",
            Cinematic(Take("[\"1e39\", \"(0, 0, 0)\", \"(0, 0, 0)\", \"(0, 0, 0)\", \"60\"]")) },
        { "a vector of two", "not a vector",
            Cinematic(Take("[\"0\", \"(0, 0)\", \"(0, 0, 0)\", \"(0, 0, 0)\", \"60\"]")) },
        { "a time running back", "does not follow",
            Cinematic(Take($"[{Full}]", "[\"100\", 0, 0, 0, 0]", "[\"50\", 0, 0, 0, 0]")) },
        { "too long", "over 60000", Cinematic(Take($"[{Full}]", "[\"60001\", 0, 0, 0, 0]")) },
        { "seven effects", "more than 6 effects", Cinematic(Take($"[{Full}]", "[\"100\", 0, 0, 0, 0]", fx: 7)) },
        { "a move past the slots", "slot 1 of 1",
            Cinematic(Take($"[{Full}]", "[\"100\", 0, 0, 0, 0]", move: 1), "\"Rifle\"") },
        { "a move without characters", "slot 0 of 0", Cinematic(Take($"[{Full}]", "[\"100\", 0, 0, 0, 0]", move: 0)) },
        { "a negative slot", "slot -1", Cinematic(Take($"[{Full}]", "[\"100\", 0, 0, 0, 0]", move: -1), "\"Rifle\"") },
        { "a title of the wrong kind", "not a String", "{ \"sequences\": [], \"title\": 5 }" },
        { "a text too long", "longer than 1024",
            "{ \"sequences\": [], \"title\": \"" + new string('a', 1025) + "\" }" },
        { "too many takes", "more than 256 takes",
            Cinematic(string.Join(", ", Enumerable.Repeat("{ \"frames\": [] }", 257))) },
        { "too many frames", "more than 1024",
            Cinematic(Take(Enumerable.Range(0, 1025).Select(i => $"[\"{i}\", \"(0, 0, 0)\", " +
            "\"(0, 0, 0)\", \"(0, 0, 0)\", \"60\"]").ToArray())) },
        { "too deep", "depth", "{ \"sequences\": [], \"x\": " + new string('[', 40) + new string(']', 40) + " }" },
    };

    [Theory]
    [MemberData(nameof(Crafted))]
    public void ACraftedFileIsRefusedWithAReason(string what, string reasonPart, string json)
    {
        bool read = CinematicJson.TryRead(Encoding.UTF8.GetBytes(json), out Cinematic? cinematic, out string? reason);

        // The description serves only as the failure message, to show which row was wrongly
        // accepted.
        Assert.False(read, what);
        Assert.Null(cinematic);
        Assert.StartsWith("Cinematic rejected: ", reason);
        // The reason is matched in part, so its wording may change around the listed fragment, but
        // the cause has to stay recognisable.
        Assert.Contains(reasonPart, reason);
    }

    [Fact]
    public void MembersTheModelDoesNotHaveAreIgnoredAndAMissingComponentReadsAsZero()
    {
        // Unknown members are placed at two levels: "extra" before the takes, with a nested value
        // that must be skipped whole, and "magnitude" inside the animation's point.
        string json = Cinematic(Take("[\"0\", \"(1, 2, 3)\", \"(0, 0, 0)\", \"(0, 0, 0)\", \"60\"]",
            "[\"100\", 0, 0, 0, 0]", move: 0), "\"Rifle\"").Replace("\"sequences\"", "\"extra\": {\"a\": [1]}, " +
            "\"sequences\"");

        Cinematic read = CinematicJson.Read(Encoding.UTF8.GetBytes(json));

        // The second frame has a placeholder for its position, so (1, 2, 3) comes from the first
        // frame.
        Assert.Equal(new Vexel.Vector3(1f, 2f, 3f), read.sequences[0].frames[1].cameraPosition);
        // The point in the JSON has only "y": 1, so x and z fall back to 0.
        Assert.Equal(new Vexel.Vector3(0f, 1f, 0f), read.sequences[0].frames[1].an![0].p);
    }

    /// <summary>
    /// Both arguments are pasted in unchanged: takes as ready JSON, characters as quoted ids. The
    /// default leaves a cinematic without any slots.
    /// </summary>
    private static string Cinematic(string takes, string characters = "") =>
        $"{{ \"sequences\": [{takes}], \"charactersID\": [{characters}] }}";

    private static string Take(params string[] frames) => Take(frames, 0, null);

    private static string Take(string first, string second, int fx = 0, int? move = null) =>
        Take(new[] { first, second }, fx, move);

    /// <summary>
    /// Effects and the animation go on the last frame only. A null move means no animation, while 0
    /// and negative numbers are written as given, which lets the tests ask for slot -1.
    /// </summary>
    private static string Take(string[] frames, int fx, int? move)
    {
        var written = new List<string>();
        for (int i = 0; i < frames.Length; i++)
        {
            string extra = i == frames.Length - 1 && fx > 0
                ? ", \"fx\": [" + string.Join(", ", Enumerable.Repeat("{ \"id\": \"Explosion\" }", fx)) + "]"
                : "";
            if (i == frames.Length - 1 && move is { } slot)
                extra += $", \"an\": [{{ \"i\": {slot}, \"a\": \"look\", \"o\": \"\", \"p\": {{ \"y\": 1, " +
                    $"\"magnitude\": 1 }} }}]";
            written.Add($"{{ \"s\": {frames[i]}{extra} }}");
        }
        return $"{{ \"frames\": [{string.Join(", ", written)}] }}";
    }
}
