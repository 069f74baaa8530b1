/*
 * Answers Graph requests out of the fixture. Graph picks an answer by method and path, builds it
 * as a JSON tree, turns it into text, then parses that text so the result carries both raw text
 * and a map. Friend lists go through FriendPage, which keeps no position between calls: the
 * caller's "after" cursor holds it. ToMap and ToValue call each other to turn nested JSON into
 * plain collections.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zarn.Platform;

// The Graph paths the game asks, answered from the fixture as the platform shapes them.
public sealed partial class DesktopFacebook
{
    private FacebookGraphResult Graph(string path, FacebookHttpMethod method)
    {
        // Checked before the path, so even an unknown path gets the token error while logged out.
        if (!IsLoggedIn) return Error("An active access token must be used to query information about the user.");
        // Arms are tried from top to bottom, so exact paths must stay above the prefixes that
        // cover them: "/me/feed" placed below the "/me/" arm would never be reached. Leading
        // slashes count, as "me/apprequests" and "/me/permissions" show.
        JsonNode? answer = (method, path) switch
        {
            (FacebookHttpMethod.Get, _) when path.StartsWith("me?fields=", StringComparison.Ordinal) => Profile(),
            (FacebookHttpMethod.Get, "/me/permissions") => Permissions(),
            (FacebookHttpMethod.Get, "me/apprequests") => new JsonObject
            {
                ["data"] = new JsonArray(Fixture.PendingRequests.Select(id => (JsonNode?)new JsonObject { ["id"] = id })
                    .ToArray()),
            },
            (FacebookHttpMethod.Get, _) when path.EndsWith("?method=delete", StringComparison.Ordinal) =>
                new JsonObject { ["success"] = true },
            (FacebookHttpMethod.Get, _) when path.StartsWith("/me/friends?", StringComparison.Ordinal) =>
                FriendPage(Fixture.Friends, path),
            (FacebookHttpMethod.Get, _) when path.StartsWith("/me/invitable_friends?", StringComparison.Ordinal) =>
                FriendPage(Fixture.InvitableFriends, path),
            (FacebookHttpMethod.Post, "/") => new JsonArray(new JsonObject { ["code"] = 200 }),
            (FacebookHttpMethod.Post, "/me/feed") => Fixture.PostCancelled
                ? new JsonObject { ["cancelled"] = true }
                : new JsonObject { ["id"] = Fixture.Account.Id + "_1" },
            (FacebookHttpMethod.Post, _) when path.StartsWith("/me/", StringComparison.Ordinal) =>
                new JsonObject { ["id"] = "story_1" },
            _ => null,
        };
        if (answer == null) return Error("Unknown path components: " + path);
        // Parsing matters for numbers: a node built from an int, such as total_count, can't be
        // read as a long or double until it has been through text. The POST to "/" answers with an
        // array, so its result has raw text but a null map and no error.
        string raw = answer.ToJsonString();
        // Read back from the text, as the platform reads its answers.
        return new FacebookGraphResult(JsonNode.Parse(raw) is JsonObject map ? ToMap(map) : null, raw, null);
    }

    /// <summary>
    /// A failure has a null map and repeats its text as the third argument, which is null on
    /// success.
    /// </summary>
    private static FacebookGraphResult Error(string text) => new(null, "{\"error\":{\"message\":\"" + text + "\"}}", text);

    /// <summary>
    /// Gives the same four fields whatever the path's "fields" list asks for.
    /// </summary>
    private JsonObject Profile() => new()
    {
        ["name"] = Fixture.Account.Name,
        ["gender"] = Fixture.Account.Gender,
        ["picture"] = new JsonObject { ["data"] = new JsonObject { ["url"] = Fixture.Account.PictureUrl } },
        ["id"] = Fixture.Account.Id,
    };

    private JsonObject Permissions() => new()
    {
        ["data"] = new JsonArray(Fixture.Account.Granted.Select(p => Permission(p, "granted"))
            .Concat(Fixture.Account.Declined.Select(p => Permission(p, "declined"))).ToArray()),
    };

    private static JsonNode Permission(string name, string status) =>
        new JsonObject { ["permission"] = name, ["status"] = status };

    // Pages by the "limit" the path asks, from the index its "after" cursor names; the last page has no paging.
    private static JsonObject FriendPage(List<FacebookFixtureFriend> friends, string path)
    {
        // Parts without "=" are dropped, and grouping keeps the first of a repeated key, where
        // ToDictionary alone would throw.
        var query = path[(path.IndexOf('?') + 1)..].Split('&').Select(p => p.Split('=', 2))
            .Where(p => p.Length == 2).GroupBy(p => p[0]).ToDictionary(g => g.Key, g => g.First()[1]);
        // A missing, unreadable, zero or negative limit becomes 25.
        int limit = query.TryGetValue("limit", out string? l) && int.TryParse(l, CultureInfo.InvariantCulture,
            out int n) && n > 0 ? n : 25;
        int from = query.TryGetValue("after", out string? a) && int.TryParse(a, CultureInfo.InvariantCulture,
            out int i) && i >= 0 ? i : 0;
        // Made into an array because its length sets the next cursor.
        var page = friends.Skip(from).Take(limit).Select(f => (JsonNode?)new JsonObject
        {
            ["id"] = f.Id,
            ["name"] = f.Name,
            ["picture"] = new JsonObject { ["data"] = new JsonObject { ["url"] = f.PictureUrl } },
        }).ToArray();
        var answer = new JsonObject
        {
            ["data"] = new JsonArray(page),
            ["summary"] = new JsonObject { ["total_count"] = friends.Count },
        };
        // With 60 friends and limit 25, the cursors run "25", "50", then none, as 50 + 10 reaches
        // 60. A cursor past the end gives an empty page without paging.
        int next = from + page.Length;
        if (next < friends.Count)
        {
            answer["paging"] = new JsonObject
            {
                ["cursors"] = new JsonObject { ["after"] = next.ToString(CultureInfo.InvariantCulture) },
            };
        }
        return answer;
    }

    /// <summary>A JSON object as the platform's result map: maps, lists, texts, longs, doubles and flags.</summary>
    internal static Dictionary<string, object?> ToMap(JsonObject json) =>
        json.ToDictionary(p => p.Key, p => ToValue(p.Value));

    private static object? ToValue(JsonNode? node) => node switch
    {
        null => null,
        JsonObject map => ToMap(map),
        JsonArray list => list.Select(ToValue).ToList(),
        JsonValue value => value.GetValueKind() switch
        {
            JsonValueKind.String => value.GetValue<string>(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number => value.TryGetValue(out long whole) ? whole : value.GetValue<double>(),
            _ => null,
        },
        _ => null,
    };
}
