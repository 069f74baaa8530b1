using Framework.Save;
using Zarn.Game;
using Zarn.Tests.app;

namespace Zarn.Tests.desktop;

/// <summary>
/// Player data folders for scripted runs (<c>--data</c>), each written by a headless boot of the game through the
/// save system: a fresh player brought to the state its name says, then every storage saved.
/// </summary>
internal static class PreparedSaves
{
    /// <summary>A player who has played the five practice battles, with nothing pending.</summary>
    public const string FivePractices = "five-practices";

    /// <summary>The same player with three locked chests in the first three slots.</summary>
    public const string Chests = "chests";

    /// <summary>A new player whose account record holds the chosen name "Ada".</summary>
    public const string NamedAda = "named-ada";

    /// <summary>A new player, as the first start-up leaves the record: no practice played.</summary>
    public const string NewPlayer = "new-player";

    /// <summary>A player who has played three of the five practice battles, with nothing pending.</summary>
    public const string ThreePractices = "three-practices";

    /// <summary>The chests of <see cref="Chests"/>, slot by slot.</summary>
    public static readonly string[] SlotChests = ["silver", "gold", "giant"];

    private const int PracticeBattles = 5;

    private static readonly Dictionary<string, Action<User>> _makers = new(StringComparer.Ordinal)
    {
        [FivePractices] = FinishPractices,
        [Chests] = static player =>
        {
            FinishPractices(player);
            ChestManager chests = ChestManager.Instance ?? throw new InvalidOperationException("No chest manager");
            for (int slot = 0; slot < ChestManager.SlotCount; slot++) chests.allChests!["Slot" + slot] = null;
            foreach (string chest in SlotChests) chests.AddSlotChest(chest);
        },
        // The player record's name writes the account record's chosen name, which every name label shows.
        [NamedAda] = static player => player.userName = "Ada",
        [NewPlayer] = static _ => { },
        [ThreePractices] = static player => FinishPractices(player, 3),
    };

    public static IReadOnlyCollection<string> Names => _makers.Keys;

    /// <summary>
    /// Writes the folder <paramref name="name"/> under <paramref name="parent"/> from the compiled content at
    /// <paramref name="contentRoot"/>, replacing one already there; returns its path.
    /// </summary>
    public static string Write(string contentRoot, string parent, string name)
    {
        if (!_makers.TryGetValue(name, out Action<User>? make))
        {
            throw new ArgumentException($"No prepared save '{name}'; known: {string.Join(", ", Names)}", nameof(name));
        }
        string folder = Path.GetFullPath(Path.Combine(parent, name));
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        using (var game = new BootedGame(contentRoot, folder))
        {
            game.Boot(traces: false, untilMenu: true);
            make(User.Instance ?? throw new InvalidOperationException("No player record after start-up"));
            SaveManager.Instance.SaveAll();
            game.Host.Step();
        }
        return folder;
    }

    private static void FinishPractices(User player) => FinishPractices(player, PracticeBattles);

    private static void FinishPractices(User player, int practices)
    {
        player.numberOfPratice = practices;
        player.pendingChest = false;
        player.pendingTrophies = 0;
        player.pendingCoins = 0;
        player.pendingZarn = 0;
    }
}
