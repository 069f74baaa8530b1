using System.Buffers;
using System.Text.Json;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>The chest of a chest opening: a tap replays the opening with the post's loot, rewarding nothing.
/// </summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedChestReplay_Container1_ChestContainer
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (FeedCards.PostOf(sender) is not { } post || post.variables == null) return;
        post.variables.TryGetValue("loots", out object? loots);
        ChestManager.Instance?.OpenChestReplay(FeedCards.Variable(post, "id"), LootsJson(loots));
    }

    // The replay reads the loot as JSON; the post kept it as the values it was read into, which the
    // timeline's own writer turns back into the JSON they came from.
    private static string? LootsJson(object? loots)
    {
        if (loots is null or string) return loots as string;
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            new TimelineVariablesConverter().Write(writer, new Dictionary<string, object?> { ["l"] = loots },
                JsonSerializerOptions.Default);
        }
        using JsonDocument document = JsonDocument.Parse(buffer.WrittenMemory);
        return document.RootElement.GetProperty("l").GetRawText();
    }
}
