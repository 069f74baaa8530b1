using System.Globalization;
using System.Text;
using System.Text.Json;
using Online;

namespace Zarn.ClubProbe;

/// <summary>
/// The social steps, written as the game's social features send them, through the backend services directly:
/// "follow CODE", "post TEXT", "comment POSTID TEXT", "like POSTID", "mail PID TEXT", "read-feed", "read-mail",
/// "read-profile PID BOARD", "profile COUNTRY", "board-score BOARD VALUE".
/// </summary>
public sealed class SocialSteps(ProbeWorld world, string name = "Probe")
{
    private const int NewsFeedMessage = 18;
    private const int NewsFeedComment = 20;
    private const int PrivateMessage = 8;

    private readonly List<string> _followed = [];

    /// <summary>The step's result; none for a verb that is not a social step.</summary>
    public StepResult? Run(string verb, string rest) => verb switch
    {
        "follow" => Follow(rest.Trim()),
        "post" => Post(rest),
        "comment" => Comment(rest),
        "like" => Like(rest.Trim()),
        "mail" => Mail(rest),
        "read-feed" => ReadFeed(),
        "read-mail" => ReadMail(),
        "read-profile" => ReadProfile(rest),
        "profile" => StoreProfile(rest.Trim()),
        "board-score" => PostScore(rest),
        _ => null,
    };

    /// <summary>
    /// The profile id a friend code names: the 16 bytes of the id in URL-safe base64 without padding. Anything
    /// else names none.
    /// </summary>
    public static string? FromFriendCode(string code)
    {
        if (code.Length != 22 || code.Any(c => !char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_')) return null;
        Span<byte> bytes = stackalloc byte[18];
        string padded = code.Replace('-', '+').Replace('_', '/') + "==";
        if (!Convert.TryFromBase64String(padded, bytes, out int written) || written != 16) return null;
        return new Guid(bytes[..16]).ToString("D");
    }

    // As the game follows from a profile: a player followed already is left as he is; otherwise one more follower
    // is counted, and the one-time push goes only to a player whose stored profile shows at most 9 followers and
    // no connection in the last 14,400 s. The probe draws no chance: it pushes whenever the game might.
    private StepResult Follow(string code)
    {
        if (FromFriendCode(code) is not { } id) return StepResult.Failed("not a friend code: " + code);
        if (_followed.Contains(id)) return StepResult.Ok(id + " followed already");
        var posted = Count("followers", id);
        if (!posted.Successful) return StepResult.Failed(id + " " + posted.Code);
        _followed.Add(id);
        bool push = StoredProfile(id) is { } profile && profile.followers <= 9
            && (DateTime.UtcNow - profile.lasConnectionTime.ToUniversalTime()).TotalSeconds > 14400;
        if (push) world.Push.PushMessage(id, name + " started to follow you");
        world.Settle();
        return StepResult.Ok(id + " followers " + posted.Data!.Score.ToString(CultureInfo.InvariantCulture)
            + (push ? " pushed" : string.Empty));
    }

    private Zarn.Game.ProfileModel? StoredProfile(string id)
    {
        var read = new BatchOperationResult<Blob>();
        world.Run(world.Blobs, world.Blobs.GetBatch([id + "/profile"], read));
        if (!read.Successful || read.Data is not [{ Content: { } content }]) return null;
        try
        {
            return Zarn.Game.ProfileJson.ReadPeer(content);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private StepResult Post(string text)
    {
        var stored = Add(world.ProfileId + "_news", "news", Message(text, NewsFeedMessage, null));
        return stored.Successful ? StepResult.Ok(stored.Data!.EntryId!) : StepResult.Failed(stored.Code.ToString());
    }

    private StepResult Comment(string rest)
    {
        var (post, text) = Split(rest);
        var stored = Add(post + "_comment", "comment", Message(text, NewsFeedComment, post));
        if (!stored.Successful) return StepResult.Failed(post + " " + stored.Code);
        var counted = Count("MessageComment", post);
        return StepResult.Ok(stored.Data!.EntryId + " comments " + counted.Data?.Score);
    }

    private StepResult Like(string post)
    {
        var counted = Count("MessageLike", post);
        if (!counted.Successful) return StepResult.Failed(post + " " + counted.Code);
        DateTime today = DateTime.UtcNow;
        Count("MessageLike" + today.ToString("yyyy-MM-", CultureInfo.InvariantCulture)
            + today.Day.ToString(CultureInfo.InvariantCulture), post);
        return StepResult.Ok(post + " likes " + counted.Data!.Score.ToString(CultureInfo.InvariantCulture));
    }

    private StepResult Mail(string rest)
    {
        var (to, text) = Split(rest);
        var sent = new OperationResult<DummyObject>();
        world.Run(world.Mail, world.Mail.SendPlayerMail(to, "mail", PrivateMail(text), sent));
        if (!sent.Successful) return StepResult.Failed(to + " " + sent.Code);
        world.Push.PushMessage(to, name + ": " + text);
        world.Settle();
        return StepResult.Ok(to + " " + sent.Code.ToString(CultureInfo.InvariantCulture));
    }

    private StepResult ReadFeed()
    {
        var lines = new List<string>();
        foreach (string journal in _followed.Prepend(world.ProfileId).Select(id => id + "_news").Append("devnews_news"))
        {
            var segment = new OperationResult<JournalSegment>();
            world.Run(world.Journal, world.Journal.QueryJournal(
                new JournalQuery { JournalId = journal, Kind = "news", Ascending = true }, segment));
            if (!segment.Successful) return StepResult.Failed(journal + " " + segment.Code);
            foreach (JournalEntry entry in segment.Data?.Entries ?? [])
            {
                var (type, text) = Read(entry.Payload);
                lines.Add($"{journal} {entry.EntryId} {entry.Author} {type} {text}");
            }
        }
        return StepResult.Ok(lines.Count == 0 ? ["empty"] : [.. lines]);
    }

    private StepResult ReadMail()
    {
        var popped = new OperationResult<MailPack>();
        world.Run(world.Mail, world.Mail.DoPopUnread(popped));
        if (!popped.Successful) return StepResult.Failed(popped.Code.ToString(CultureInfo.InvariantCulture));
        var mails = world.Received.Concat(popped.Data?.Mails ?? []).ToList();
        world.Received.Clear();
        var lines = mails.Select(m => $"{m.Issuer} {m.Kind} {Read(m.Payload).Text}").ToArray();
        return StepResult.Ok(lines.Length == 0 ? ["empty"] : lines);
    }

    // Another player's public profile as a card shows it: the stored record's name, the score from the board.
    private StepResult ReadProfile(string rest)
    {
        var (id, board) = Split(rest);
        var read = new BatchOperationResult<Blob>();
        world.Run(world.Blobs, world.Blobs.GetBatch([id + "/profile"], read));
        if (!read.Successful || read.Data is not [{ } blob]) return StepResult.Failed(id + " no profile " + read.Code);
        using var profile = JsonDocument.Parse(blob.Content);
        string userName = profile.RootElement.TryGetProperty("userName", out var n) ? n.GetString() ?? "" : "";
        var scores = new OperationResult<LeaderboardScorePack>();
        world.Run(world.Boards, world.Boards.GetPlayers(board, [id], scores));
        long score = scores.Data?.Scores?.FirstOrDefault(s => s.UserId == id)?.Score ?? 0;
        return StepResult.Ok($"{id} {userName} {score.ToString(CultureInfo.InvariantCulture)}");
    }

    // The probe's public profile as the game uploads its own: named, of that country, seen now.
    private StepResult StoreProfile(string country)
    {
        byte[] content = Json(writer =>
        {
            writer.WriteString("profileID", world.ProfileId);
            writer.WriteString("userName", name);
            writer.WriteNumber("level", 3);
            if (country.Length > 0) writer.WriteString("countryCode", country.ToLowerInvariant());
            writer.WriteString("lasConnectionTime", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        });
        var stored = new OperationResult<Blob>();
        world.Run(world.Blobs, world.Blobs.PutPlayerBlob(new Blob
        {
            Name = world.ProfileId + "/profile", ContentType = "application/json", Content = content,
        }, stored));
        return stored.Successful ? StepResult.Ok(world.ProfileId) : StepResult.Failed("profile " + stored.Code);
    }

    // A score as the game posts its trophies: the probe's entry, with the metadata a board's row shows (the name
    // only, so a profile page showing the probe's level has read the stored profile).
    private StepResult PostScore(string rest)
    {
        var (board, text) = Split(rest);
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long value))
        {
            return StepResult.Failed("not a score: " + text);
        }
        var posted = new OperationResult<ScoreUpdate>();
        world.Run(world.Boards, world.Boards.PostScore(new ScoreUpdate
        {
            Mode = LeaderboardScoreMode.LATEST, LeaderboardName = board, Score = value, UserId = world.ProfileId,
            Metadata = Json(writer => writer.WriteString("u", name)),
        }, posted));
        return posted.Successful ? StepResult.Ok(board + " " + text) : StepResult.Failed(board + " " + posted.Code);
    }

    private OperationResult<JournalEntry> Add(string journal, string kind, byte[] payload)
    {
        var stored = new OperationResult<JournalEntry>();
        world.Run(world.Journal, world.Journal.AddEntry(
            new JournalEntry { JournalId = journal, Kind = kind, Payload = payload }, stored));
        return stored;
    }

    // A counter post as the game sends it: the caller's own entry id, the item as its group.
    private OperationResult<ScoreUpdate> Count(string board, string item)
    {
        var posted = new OperationResult<ScoreUpdate>();
        world.Run(world.Boards, world.Boards.PostGroupScore(new ScoreUpdate
        {
            Mode = LeaderboardScoreMode.LATEST, LeaderboardName = board, Score = 1, Group = item,
        }, posted));
        return posted;
    }

    private byte[] Message(string text, int type, string? post) => Json(writer =>
    {
        writer.WriteString("userName", name);
        writer.WriteString("profileID", world.ProfileId);
        writer.WriteString("message", text);
        if (post != null) writer.WriteString("donateToMessageID", post);
        writer.WriteNumber("type", type);
    });

    private byte[] PrivateMail(string text) => Json(writer =>
    {
        writer.WriteString("uniqueID", Guid.NewGuid().ToString("D"));
        writer.WriteString("senderName", name);
        writer.WriteString("body", text);
        writer.WriteNumber("type", PrivateMessage);
        writer.WriteString("senderProfileID", world.ProfileId);
        writer.WriteString("originDate", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        writer.WriteNumber("validityTimeInSeconds", 7 * 24 * 3600);
    });

    private static byte[] Json(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            write(writer);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // The type and the text of a message or mail; what a reader does not find reads as nothing.
    private static (int Type, string Text) Read(byte[]? payload)
    {
        try
        {
            using var document = JsonDocument.Parse(payload ?? []);
            var root = document.RootElement;
            int type = root.TryGetProperty("type", out var t) && t.TryGetInt32(out int n) ? n : 0;
            string text = root.TryGetProperty("message", out var m) ? m.GetString() ?? ""
                : root.TryGetProperty("body", out var b) ? b.GetString() ?? "" : "";
            return (type, text.ReplaceLineEndings(" "));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return (0, "");
        }
    }

    private static (string Head, string Tail) Split(string text)
    {
        text = text.Trim();
        int cut = text.IndexOf(' ', StringComparison.Ordinal);
        return cut < 0 ? (text, string.Empty) : (text[..cut], text[(cut + 1)..]);
    }
}
