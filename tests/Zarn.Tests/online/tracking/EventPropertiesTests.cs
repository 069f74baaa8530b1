/*
 * Compares EventProperties.Write with JsonSerializer under the shared settings, which serve as the
 * reference for the expected text. The theory feeds both the same maps, grouped by the kind of
 * value that could make them differ, and a second test walks through the printable ASCII
 * characters. Only the last test spells out its expected text, which pins key order and the
 * numeric form of enumerations even if the shared settings change.
 */
using System.Text.Json;
using Framework.Core;
using Online;
using Online.Tracking;

namespace Zarn.Tests.online.tracking;

/// <summary>An event's properties are the very text the shared JSON settings give for its map.</summary>
public sealed class EventPropertiesTests
{
    /// <summary>
    /// One member is set, one is zero and one is null, so the comparison also covers how the
    /// settings treat default values inside an object.
    /// </summary>
    private sealed class Nested
    {
        public string? Name { get; set; } = "n";

        public int Zero { get; set; }

        public string? Missing { get; set; }
    }

    public static TheoryData<string, Dictionary<string, object?>> Maps => new()
    {
        { "texts that need escaping", new() { ["q"] = "say \"hi\"\n", ["u"] = "é <b> & ☃", ["empty"] = "" } },
        { "numbers at their edges", new() { ["i"] = int.MinValue, ["l"] = long.MaxValue, ["f"] = 0.1f,
            ["d"] = 1e300, ["n"] = -0.5 } },
        { "flags, nulls and enumerations", new() { ["t"] = true, ["f"] = false, ["none"] = null,
            ["e"] = StorageDurability.Volatile, ["r"] = HttpStatusKind.Missing, ["big"] = Wide.Top } },
        { "values the serializer writes", new() { ["span"] = TimeSpan.FromSeconds(2.5), ["byte"] = (byte)7,
            ["date"] = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc), ["object"] = new Nested(),
            ["map"] = new Dictionary<string, object?> { ["b"] = 1, ["a"] = null }, ["list"] = new[] { 1, 2 } } },
        { "time spans of every form", new() { ["zero"] = TimeSpan.Zero, ["negative"] = TimeSpan.FromSeconds(-1.5),
            ["days"] = new TimeSpan(3, 4, 5, 6, 7), ["tick"] = TimeSpan.FromTicks(1), ["max"] = TimeSpan.MaxValue } },
        { "no properties", new() },
        { "plain texts, integers and a long text", new() { ["file-name"] = "p1/obj/deck_2.bak", ["count"] = -7,
            ["big"] = long.MinValue, ["at"] = "a@b:c,d#(e)=[f]", ["long"] = new string('x', 300),
            ["e"] = StorageDurability.Medium, ["cached"] = false, ["none"] = null } },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void ThePropertiesAreWhatTheSharedSettingsWrite(string why, Dictionary<string, object?> map)
    {
        // Compared as a condition so that a failure shows the name of the case from the table.
        Assert.True(JsonSerializer.Serialize(map, Utils.jsonSettings) == EventProperties.Write(map), why);
    }

    // Texts of plain characters are written without the writer: each printable character, as a key and as a
    // value, beside the plain ones, must still come out as the settings escape it.
    [Fact]
    public void EveryPrintableCharacterIsEscapedAsTheSettingsDo()
    {
        var wrong = new List<char>();
        // Runs from space to tilde, 95 characters, including the quote and the backslash that JSON
        // must escape.
        for (char c = ' '; c <= '~'; c++)
        {
            // The character stands between or after plain letters, so a check of only the first
            // character of a text would miss it. The number behind it shows that writing goes on
            // correctly after the escaped text.
            var map = new Dictionary<string, object?> { ["k" + c] = "v" + c + "w", ["n"] = 1 };
            // Differences are collected instead of asserted at once, so one run names every
            // character that fails.
            if (JsonSerializer.Serialize(map, Utils.jsonSettings) != EventProperties.Write(map)) wrong.Add(c);
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void KeysKeepTheMapsOrderAndAnEnumerationIsANumber()
    {
        var map = new Dictionary<string, object?> { ["z"] = 1, ["a"] = StorageDurability.Medium };

        // z stays in front of a, so the keys are not sorted, and Medium is written as its number,
        // 1.
        Assert.Equal("{\"z\":1,\"a\":1}", EventProperties.Write(map));
    }

    /// <summary>
    /// A signed type narrower than int with a negative value, so the sign must survive the
    /// conversion to a number.
    /// </summary>
    public enum HttpStatusKind : short
    {
        Missing = -4,
    }

    public enum Wide : ulong
    {
        /// <summary>
        /// This value is beyond long.MaxValue. A conversion through long would overflow or turn it
        /// into -1.
        /// </summary>
        Top = ulong.MaxValue,
    }
}
