using System.Text.Json;
using Framework.UI;
using Online;
using QuorWin;
using Vexel;
using Zarn.App;
using Zarn.Backend.Wire;
using Zarn.Battle.Presentation.Photo;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.social;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.share;

/// <summary>
/// The sharing windows in a game booted to its home page and logged in to a stand-in hosted in this process
/// (<see cref="FeedScreenRig"/>): photo mode opens over the menu on a cinematic of one 1 s take, the screen reads
/// back a plain frame on request, and what the windows publish is read back from the stand-in.
/// </summary>
internal sealed class ShareWindowsRig : IDisposable
{
    public ShareWindowsRig(ShippedContent content)
    {
        Feed = new FeedScreenRig(content);
        GameInterface.Instance.ScreenReader = Reader;
    }

    public FeedScreenRig Feed { get; }

    public CountingReader Reader { get; } = new();

    public static string OwnId => FeedScreenRig.OwnId;

    public PhotoModeRig Rig => (PhotoModeRig)GameInterface.Instance.photoRig!;

    public IEnumerable<string> Lines => Feed.Lines;

    public void Frames(int frames) => Feed.Frames(frames);

    public void Seconds(float seconds) => Feed.Seconds(seconds);

    public void Until(Func<bool> condition, string what, int frames = 600) => Feed.Until(condition, what, frames);

    /// <summary>One take of 1 s, a frame every 100 ms.</summary>
    public static Cinematic OneTake()
    {
        var cinematic = new Cinematic();
        var take = new RecordingSequence();
        for (float ms = 0f; ms <= 1000f; ms += 100f)
        {
            var frame = new RecordedFrame
            {
                timeSinceStart = ms, cameraPosition = new Vector3(ms / 1000f, 2f, -6f),
                cameraOrientation = new Vector3(12f, 0f, 0f), cFov = 60f,
            };
            frame.OnBeforeSerialize(take.GetLastFrame());
            take.frames.Add(frame);
        }
        cinematic.sequences.Add(take);
        return cinematic;
    }

    /// <summary>Photo mode on that cinematic; a cinematic given at opening plays once, which is waited out.</summary>
    public PhotoModeRig OpenPhotoMode(Cinematic cinematic)
    {
        GameInterface.Instance.TogglePhotoMode(true, cinematic, null);
        Frames(1);
        Until(() => !Rig.isPlaying, "the first play's end");
        Frames(2);
        return Rig;
    }

    /// <summary>Opens the share window as photo mode's share button does, once its opening is over.</summary>
    public QRWContainer OpenShare()
    {
        QRWContainer window = UIManager.SwitchScreen(Zarn.Screens.PhotoShareScreen.Window, 0)!;
        Seconds(1f);
        return window;
    }

    public QRWContainer Open(string window, int layer, object? data = null)
    {
        QRWContainer opened = UIManager.SwitchScreen(window, layer)!;
        if (data != null) opened.BindData(data);
        Seconds(1f);
        return opened;
    }

    public static QRWElement Find(QRWElement under, string id) => FeedScreenRig.Find(under, id);

    /// <summary>Types into an edit text and validates it, as the toolkit does.</summary>
    public static void Type(QRWElement under, string id, string text)
    {
        var field = (QRWEditText)Find(under, id);
        field.Text = text;
        field.CallFunction(QRWEditText.OnValidatedFunctionName, null);
    }

    /// <summary>A stand-in club led by a seeded player that the player belongs to, at that rank in the player's
    /// record; the record is the player's club.</summary>
    public ClubModel JoinClub(int rank)
    {
        var services = Feed.Backend.Host.Services;
        string me = OwnId;
        string group = Block(() => services.GroupStore.CreateAsync(FeedScreenRig.Mira, default)).GroupId!;
        Block(() => Feed.Backend.Host.AddGroupMemberAsync(group, me));
        var club = new ClubModel
        {
            name = "Owls",
            playerGroup = new Group
            {
                GroupId = group,
                Members =
                [
                    new GroupMember { ProfileId = FeedScreenRig.Mira, Rank = ClubModel.LeaderRank },
                    new GroupMember { ProfileId = me, Rank = rank },
                ],
            },
        };
        (ClubManager.Instance.playerGroupID, ClubManager.Instance.clubModel) = (group, club);
        return club;
    }

    /// <summary>The members of the group as the stand-in lists them.</summary>
    public List<string> Members(string group) =>
        Block(() => Feed.Backend.Host.Services.GroupStore.FindAsync([group], default)).Single().Members!
            .Select(m => m.ProfileId!).ToList();

    /// <summary>The payloads of a journal as the stand-in stores them, oldest first.</summary>
    public List<JsonElement> Journal(string journal)
    {
        Frames(5);
        var entries = Block(() => Feed.Backend.Host.Services.Journals.QueryAsync(
            new JournalQueryWire { JournalId = journal, Ascending = true }, 100, default));
        return entries.Select(e => JsonDocument.Parse(e.Payload!).RootElement.Clone()).ToList();
    }

    public List<JsonElement> News() => Journal(OwnId + SocialManager.NewsJournalSuffix);

    public static string? Variable(JsonElement payload, string key) =>
        payload.TryGetProperty("variables", out JsonElement v) && v.TryGetProperty(key, out JsonElement value)
            ? value.ToString()
            : null;

    // Blocks: the engine's thread must stay the test's.
    private static T Block<T>(Func<Task<T>> run) => Task.Run(run).GetAwaiter().GetResult();

    private static void Block(Func<Task> run) => Task.Run(run).GetAwaiter().GetResult();

    public void Dispose() => Feed.Dispose();

    /// <summary>Counts the frames kept for captures and gives a plain 888 × 514 picture for each.</summary>
    internal sealed class CountingReader : IScreenReadback
    {
        private bool _keep;

        public int Kept { get; private set; }

        public void KeepNextFrame() => _keep = true;

        public RgbImage? KeptFrame
        {
            get
            {
                if (!_keep) return null;
                _keep = false;
                Kept++;
                return new RgbImage(888, 514);
            }
        }
    }

    /// <summary>A screen recorder that counts its starts and stops and never makes a file.</summary>
    internal sealed class CountingRecorder : IScreenRecorder
    {
        public int Starts { get; private set; }

        public int Stops { get; private set; }

        public bool IsRecording { get; private set; }

        public void StartRecording(Camera camera, RecordingPreset preset, Action<string> completed)
        {
            Starts++;
            IsRecording = true;
        }

        public void StopRecording()
        {
            Stops++;
            IsRecording = false;
        }
    }
}
