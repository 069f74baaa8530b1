using Framework.Save;
using QuorData;
using QuorData.Scripts;
using Vexel;
using Zarn.Battle;
using Zarn.Game;
using Zarn.Social;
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

    /// <summary>
    /// A player past the practices whose device kept a legacy login in its identity file (written under
    /// <see cref="LegacyPassPhrase"/>, its token expired), with the file of known legacy profiles beside it
    /// (<see cref="LegacyProfilesFile"/>) for the stand-in: run with the three legacy settings of
    /// <see cref="LegacyEnvironment"/>, the start-up logs in.
    /// </summary>
    public const string LegacyIdentity = "legacy-identity";

    /// <summary>The legacy profile the identity file of <see cref="LegacyIdentity"/> keeps.</summary>
    public const string LegacyProfileId = "6a1d3e5f-7b2c-4d8e-9f0a-1b2c3d4e5f60";

    /// <summary>The test values of the legacy settings the folder was written for; no installation's.</summary>
    public const string LegacyPassPhrase = "PreparedFolderPass20";

    public const string LegacySalt = "PreparedS11";

    /// <summary>The file of known legacy profiles in the folder, for the stand-in's seed setting.</summary>
    public const string LegacyProfilesFile = "legacy-profiles.txt";

    /// <summary>The settings a run of <see cref="LegacyIdentity"/> needs, for the folder at <paramref name="data"/>.
    /// </summary>
    public static Dictionary<string, string> LegacyEnvironment(string data) => new()
    {
        [Framework.Core.SecretSettings.LegacyLoginSaltKey] = LegacySalt,
        [Framework.Core.SecretSettings.LegacyIdentityPassPhraseKey] = LegacyPassPhrase,
        ["ZARN_LEGACY_PROFILES_FILE"] = Path.Combine(data, LegacyProfilesFile),
    };

    /// <summary>A new player who signed in with Facebook before, so the start-up signs in again.</summary>
    public const string FacebookSignedIn = "facebook-signed-in";

    /// <summary>A new player, as the first start-up leaves the record: no practice played.</summary>
    public const string NewPlayer = "new-player";

    /// <summary>A player who has played three of the five practice battles, with nothing pending.</summary>
    public const string ThreePractices = "three-practices";

    /// <summary>A player past the practices whose second free chest of the day unlocks: the first is collected.
    /// </summary>
    public const string FreeChestDay = "free-chest-day";

    /// <summary>A player past the practices who has collected the day's three free chests.</summary>
    public const string FreeChestsCollected = "free-chests-collected";

    /// <summary>
    /// A player past the practices with a complete mission (the photo page's) and one under way (two of five
    /// battles), the mission chest's cost in medals, and the day's kill chest opened.
    /// </summary>
    public const string MissionsDay = "missions-day";

    /// <summary>
    /// A player past the practices who also owns the medic and the sniper: two owned units outside the first
    /// deck and five locked ones in the grid; the medic has the cards for its next level.
    /// </summary>
    public const string DeckPage = "deck-page";

    /// <summary>The units <see cref="DeckPage"/> owns besides the starting ones.</summary>
    public static readonly string[] DeckPageExtraUnits = ["Medic", "Sniper"];

    /// <summary>Past the practices: a Silver chest unlocking with 90 of its 180 minutes left, then a locked Gold and
    /// Giant chest.</summary>
    public const string ChestsUnlocking = "chests-unlocking";

    /// <summary>Past the practices: an unlocked Silver chest waiting to be opened, then a locked Gold chest.</summary>
    public const string ChestsUnlocked = "chests-unlocked";

    /// <summary>Past the practices: a locked Silver and Gold chest, the other two slots empty.</summary>
    public const string ChestsTwoLocked = "chests-two-locked";

    /// <summary>Past the practices, who has opened a chest before, back from a battle that won a chest.</summary>
    public const string ChestWon = "chest-won";

    /// <summary>Past the practices: a locked Super Magical chest won at arena 3, where a legendary card can drop.
    /// </summary>
    public const string MagicChest = "chest-magic";

    /// <summary>
    /// Past the practices, who has opened a chest before: an unlocked silver chest in the first slot holding
    /// <see cref="SevenLoots"/> in that order, the second a legendary card.
    /// </summary>
    public const string ChestSeven = "chest-seven";

    /// <summary>The loots of <see cref="ChestSeven"/>: (type, quantity, unit).</summary>
    public static readonly (QuorData.CurrencyType Type, int Quantity, string? Unit)[] SevenLoots =
    [
        (QuorData.CurrencyType.CARD, 4, "IceMan"), (QuorData.CurrencyType.CARD, 1, "Hacker"),
        (QuorData.CurrencyType.COINS, 50, null), (QuorData.CurrencyType.DIAMOND, 5, null),
        (QuorData.CurrencyType.CARD, 3, "Rifle"), (QuorData.CurrencyType.COINS, 30, null),
        (QuorData.CurrencyType.CARD, 2, "RPG"),
    ];

    /// <summary>
    /// A player past the practices with three pending mails: the game's own gift of ten diamonds, a private
    /// message from another player received through the mail notification, and a mission.
    /// </summary>
    public const string Mail = "mail";

    /// <summary>The profile that sent the private message of <see cref="Mail"/>.</summary>
    public const string MailSender = "p-mira";

    /// <summary>A player past the practices, who has opened a chest before, at 250 trophies: arena 1 reached and
    /// two fifths of the way to arena 2.</summary>
    public const string ArenaProgress = "arena-progress";

    /// <summary>
    /// A player past the practices with figures on the profile page (<see cref="HistoryVictories"/> victories, a
    /// best of <see cref="HistoryHighestTrophies"/> trophies, six chests opened) and three battles in the history,
    /// oldest first: a ranked win against "Kestrel", a ranked defeat against "Rook", a practice draw.
    /// </summary>
    public const string ProfileHistory = "profile-history";

    public const int HistoryVictories = 12;

    public const int HistoryHighestTrophies = 420;

    /// <summary>
    /// A player of France past the practices at <see cref="SocialTrophies"/> trophies, between the social seed's
    /// players on the season board, who has opened a chest before and follows four players of the backend's seeded
    /// community (<see cref="SocialFollows"/>): their feed holds text posts in their colours, a shared video, a
    /// chest opening, a cinematic and a review, with the developers' news. Two more followed players
    /// (<see cref="OlderFollows"/>), whose posts come after all of those, make six: a login follows popular
    /// players for anyone following five or fewer, which would change the feed and the friends page mid-run.
    /// </summary>
    public const string Social = "social";

    /// <summary>As <see cref="Social"/>, but following six seeded players other than Mira, the one seeded player of
    /// France: her profile from the country board offers Follow, and no login follows her on its own.</summary>
    public const string SocialStranger = "social-stranger";

    /// <summary>The trophies of <see cref="Social"/>.</summary>
    public const int SocialTrophies = 3000;

    /// <summary>The missions of <see cref="MissionsDay"/>, complete first.</summary>
    public static readonly string[] DayMissions = ["followInstagram", "totalBattle"];

    /// <summary>A second player, "Pia", of Germany past the practices at 2400 trophies, following the six seeded
    /// players <see cref="Social"/> follows (so that no login follows others for her) and not yet the first player:
    /// the second of two games on one backend, beside <see cref="Social"/>; a run follows the first player.
    /// </summary>
    public const string SocialPeer = "social-peer";

    /// <summary>A player past the practices with coins and diamonds enough for every pack of the shop.</summary>
    public const string Rich = "rich";

    /// <summary>The coins and diamonds of <see cref="Rich"/>.</summary>
    public const int RichCoins = 100000, RichDiamonds = 50000;

    /// <summary>
    /// A player past the practices who can found a club: <see cref="FounderCoins"/> coins, enough for its price,
    /// and <see cref="FounderTrophies"/> trophies, so its requirement can be raised a step.
    /// </summary>
    public const string ClubFounder = "club-founder";

    public const int FounderCoins = 2_000, FounderTrophies = 3_200;

    /// <summary>
    /// As <see cref="ClubFounder"/>, also holding <see cref="GiverSpareCards"/> more cards of every common and rare
    /// unit it owns: the units a player starts with, so it can give to a card request of any other player who has
    /// no more than those.
    /// </summary>
    public const string ClubGiver = "club-giver";

    public const int GiverSpareCards = 1;

    /// <summary>
    /// A player past the practices who owns a rare and an epic unit besides the starting ones, with today's deals
    /// (a rare and an epic card among them) and the day's gift not yet collected; <see cref="ShopDayCoins"/> coins
    /// are 1,234 short of the first diamond pack, and <see cref="ShopDayDiamonds"/> diamonds 40 short of the first
    /// coin pack.
    /// </summary>
    public const string ShopDay = "shop-day";

    /// <summary>The coins and diamonds of <see cref="ShopDay"/>.</summary>
    public const int ShopDayCoins = 366, ShopDayDiamonds = 10;

    /// <summary>
    /// A player of France past the practices at <see cref="DebugLeaderTrophies"/> trophies, in no club, named
    /// "DebugClub": a cheats build, against a backend in its developers' mode that knows him by that name, joins
    /// him to a club as its leader.
    /// </summary>
    public const string DebugClubLeader = "debug-club-leader";

    public const int DebugLeaderTrophies = 3000;


    /// <summary>The seeded players <see cref="Social"/> follows: Mira, Tomas, Ava and Lucia.</summary>
    public static readonly string[] SocialFollows =
    [
        "1ea39752-4723-41f7-95f0-35316ed5d125", "f9669ccb-ed8d-44ac-bc65-145b3e5d76ce",
        "2c4fcf40-eeda-4093-967d-825e501d46d7", "c2b71315-2eeb-49e9-85f4-fdb019d2800a",
    ];

    /// <summary>Bruna and Nomad, whose posts are older than every post of <see cref="SocialFollows"/> but Ava's
    /// video.</summary>
    public static readonly string[] OlderFollows =
        ["34227402-3bd4-45d2-98d3-a929e617cb70", "8cde885d-19c6-49a5-80b1-fb9969adae60"];

    /// <summary>Kenji, the sixth player <see cref="SocialStranger"/> follows in Mira's place.</summary>
    public const string StrangerSixth = "5984b34e-46a3-400e-a409-23fa72a72131";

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
        [FacebookSignedIn] = static _ => Zarn.Platform.QRUserData.Instance!.FacebookAutoLogin = true,
        [LegacyIdentity] = static player =>
        {
            FinishPractices(player);
            string data = Application.persistentDataPath;
            string file = Path.Combine(data, "online", "prod", Online.Legacy.OnlineSaveService.IDENTITY_FILE);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var login = new Online.Legacy.LoginInfo { profileId = LegacyProfileId, token = "expired", expirationTime = 0 };
            Online.Legacy.OnlineSaveService.SaveFile(file, new Online.Legacy.OnlineSaveBundle { lastLoginInfo = login },
                LegacyPassPhrase);
            File.WriteAllLines(Path.Combine(data, LegacyProfilesFile), [LegacyProfileId]);
        },
        [NewPlayer] = static _ => { },
        [ThreePractices] = static player => FinishPractices(player, 3),
        [FreeChestDay] = static player =>
        {
            FinishPractices(player);
            ChestManager chests = StopFirstFreeChest();
            chests.IncrementFreeChestCycle();
        },
        [FreeChestsCollected] = static player =>
        {
            FinishPractices(player);
            ChestManager chests = StopFirstFreeChest();
            (chests.freeChestCycleIndex, chests.canCollectDailyFreeChest) = (2, false);
        },
        [MissionsDay] = static player =>
        {
            FinishPractices(player);
            ObjectiveManager missions = ObjectiveManager.Instance;
            missions.allObjectives!.Clear();
            foreach (string id in DayMissions) missions.PushObjective(id);
            // The photo page's mission is done once its page opened; two of the five battles are played.
            missions.allObjectives[0].initValue = 1;
            player.numberOfOnlineGame = 2;
            player.missionMedals = missions.GetNextMissionMedalRequired();
            (player.zarn, player.dailyZarnChestOpen) = (12, 1);
        },
        [DeckPage] = static player =>
        {
            FinishPractices(player);
            foreach (string id in DeckPageExtraUnits) player.allUnits[id].unlocked = true;
            UnitModel medic = player.allUnits[DeckPageExtraUnits[0]];
            medic.collected = medic.GetNextXp();
        },
        [ArenaProgress] = static player =>
        {
            FinishPractices(player);
            (player.trophies, player.totalChestOpen) = (250, 1);
            player.arenaLevel = QuorData.ArenaDataManager.Instance!.GetArenaLevel(player.trophies);
        },
        [Social] = static player =>
        {
            Follow(player, [.. SocialFollows, .. OlderFollows]);
            (player.trophies, player.customFlag) = (SocialTrophies, "fr");
            player.arenaLevel = QuorData.ArenaDataManager.Instance!.GetArenaLevel(player.trophies);
        },
        [DebugClubLeader] = static player =>
        {
            FinishPractices(player);
            (player.trophies, player.totalChestOpen, player.customFlag) = (DebugLeaderTrophies, 1, "fr");
            player.userName = Zarn.Social.Clubs.ClubModel.DebugClubName;
            player.arenaLevel = QuorData.ArenaDataManager.Instance!.GetArenaLevel(player.trophies);
        },
        [ClubFounder] = static player =>
        {
            FinishPractices(player);
            (player.trophies, player.totalChestOpen, player.coins) = (FounderTrophies, 1, FounderCoins);
            player.arenaLevel = QuorData.ArenaDataManager.Instance!.GetArenaLevel(player.trophies);
        },
        [ClubGiver] = static player =>
        {
            FinishPractices(player);
            (player.trophies, player.totalChestOpen, player.coins) = (FounderTrophies, 1, FounderCoins);
            player.arenaLevel = QuorData.ArenaDataManager.Instance!.GetArenaLevel(player.trophies);
            foreach (UnitModel unit in player.allUnits.Values.Where(static u => u.unlocked
                         && u.data?.rarityType is Rarity.COMMON or Rarity.RARE))
            {
                unit.collected += GiverSpareCards;
            }
        },
        [ChestsUnlocking] = static player =>
        {
            ChestManager chests = EmptySlots(player);
            chests.AddSlotChest("silver").StarTimer(User.Now().AddMinutes(-90));
            chests.AddSlotChest("gold");
            chests.AddSlotChest("giant");
        },
        [ChestsUnlocked] = static player =>
        {
            ChestManager chests = EmptySlots(player);
            chests.AddSlotChest("silver").isUnlock = true;
            chests.AddSlotChest("gold");
        },
        [ChestsTwoLocked] = static player =>
        {
            ChestManager chests = EmptySlots(player);
            chests.AddSlotChest("silver");
            chests.AddSlotChest("gold");
        },
        [ChestWon] = static player =>
        {
            EmptySlots(player);
            (player.pendingChest, player.totalChestOpen) = (true, 1);
        },
        [SocialStranger] = static player =>
        {
            Follow(player, [.. SocialFollows.Skip(1), .. OlderFollows, StrangerSixth]);
            (player.trophies, player.customFlag) = (SocialTrophies, "fr");
            player.arenaLevel = QuorData.ArenaDataManager.Instance!.GetArenaLevel(player.trophies);
        },
        [SocialPeer] = static player =>
        {
            Follow(player, [.. SocialFollows, .. OlderFollows]);
            (player.trophies, player.customFlag, player.userName) = (2400, "de", "Pia");
            player.arenaLevel = QuorData.ArenaDataManager.Instance!.GetArenaLevel(player.trophies);
        },
        [Rich] = static player =>
        {
            FinishPractices(player);
            // Past the first chest, so its tutorial holds no card of the shop.
            player.totalChestOpen = 1;
            (player.coins, player.diamonds) = (RichCoins, RichDiamonds);
        },
        [ShopDay] = static player =>
        {
            FinishPractices(player);
            foreach (Rarity rarity in (Rarity[])[Rarity.RARE, Rarity.EPIC])
            {
                player.allUnits.Values.First(u => !u.unlocked && u.data?.rarityType == rarity).unlocked = true;
            }
            Kruv.SpecialOfferManager.Instance.InitDailyDeals();
            player.totalChestOpen = 1;
            (player.coins, player.diamonds) = (ShopDayCoins, ShopDayDiamonds);
        },
        [MagicChest] = static player => EmptySlots(player).AddSlotChest("magic").arena = 3,
        [ChestSeven] = static player =>
        {
            ChestModel chest = EmptySlots(player).AddSlotChest("silver");
            (chest.isUnlock, chest.arena, player.totalChestOpen) = (true, 3, 1);
            chest.allLoots = [.. SevenLoots.Select(static l => new QuorData.LootData
            {
                rewards = [new QuorData.RewardData(l.Type, l.Quantity) { RefID = l.Unit }],
            })];
        },
        [ProfileHistory] = static player =>
        {
            FinishPractices(player);
            (player.totalVictories, player.highestTrophiesPoint, player.totalChestOpen) =
                (HistoryVictories, HistoryHighestTrophies, 6);
            BattleHistoryManager history = BattleHistoryManager.Instance!;
            history.RegisterBattleHistory(HistoryBattle(GameResult.VICTORY, "Normal", "Kestrel", 28));
            history.RegisterBattleHistory(HistoryBattle(GameResult.DEFEAT, "Normal", "Rook", -14));
            history.RegisterBattleHistory(HistoryBattle(GameResult.DRAW, "Training", "Trainer", 0));
        },
        [Mail] = static player =>
        {
            FinishPractices(player);
            MailManager mailbox = MailManager.Instance;
            mailbox.SendTovinTeamReward(QuorData.CurrencyType.DIAMOND, 10, null, null);
            var message = new MailModel
            {
                uniqueID = Guid.NewGuid().ToString(), senderName = "Mira", body = "Good game! Rematch tonight?",
                type = MailType.PRIVATE_MESSAGE, senderProfileID = MailSender, originDate = User.NowUniversal(),
            };
            if (!mailbox.ReceiveNotification(MailManager.MailKind, MailSender, MailJson.Write(message)))
                throw new InvalidOperationException("The private message was not kept");
            mailbox.SendMissionMail(DayMissions[1], 7 * MailManager.OneDaySeconds);
        },
    };

    // Days whose timers and play day a scripted run reads on the wall clock: written at the present date, so a
    // run soon after shows the same day.
    private static readonly HashSet<string> _dated =
        [FreeChestDay, FreeChestsCollected, MissionsDay, ChestsUnlocking, Mail, ShopDay];

    public static IReadOnlyCollection<string> Names => _makers.Keys;

    /// <summary>Whether the folder <paramref name="name"/> holds the date it was written on.</summary>
    public static bool IsDated(string name) => _dated.Contains(name);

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
        IClock? clock = _dated.Contains(name) ? new ManualClock(TimeProvider.System.GetUtcNow().UtcDateTime) : null;
        using (var game = new BootedGame(contentRoot, folder, clock: clock))
        {
            game.Boot(traces: false, untilMenu: true);
            // The home page takes its first focus in the next frame and hands out whatever is pending then: a
            // state made before it would be spent before it was saved.
            game.Host.Step();
            make(User.Instance ?? throw new InvalidOperationException("No player record after start-up"));
            SaveManager.Instance.SaveAll();
            game.Host.Step();
        }
        return folder;
    }

    // A finished battle as the history files it: both sides' names and decks, the result and the trophy change.
    private static BattleModel HistoryBattle(GameResult result, string battle, string opponent, int gain)
    {
        static Framework.Core.ObservableList<CardData> Deck(params string[] ids) =>
            new(ids.Select(id => new CardData { unit = new GameDataReference<UnitData>(id), level = 2 }));
        var model = new BattleModel
        {
            refID = battle, battleResult = result,
            localPlayerOpponentModel = new OpponentModel
            {
                userName = "You", userLevel = 3, trophiesGain = gain, side = TEAM_SIDE.BLUE,
                cards = Deck("Rifle", "IceMan", "Medic", "Sniper", "Tank"),
            },
            opponent = new OpponentModel
            {
                userName = opponent, userLevel = 4, side = TEAM_SIDE.RED,
                cards = Deck("RPG", "Jetpack", "Hacker", "Scout", "Engineer"),
            },
        };
        model.Bind();
        return model;
    }

    private static void FinishPractices(User player) => FinishPractices(player, PracticeBattles);

    /// <summary>
    /// Writes the folder <paramref name="name"/> as <see cref="Write(string, string, string)"/> does, its player
    /// following the given profiles too (a player known only once a run logged in).
    /// </summary>
    public static string WriteFollowing(string contentRoot, string parent, string name, params string[] profiles)
    {
        string folder = Write(contentRoot, parent, name);
        using var game = new BootedGame(contentRoot, folder);
        game.Boot(traces: false, untilMenu: true);
        game.Host.Step();
        Follow(null, profiles);
        SaveManager.Instance.SaveAll();
        game.Host.Step();
        return folder;
    }

    private static void Follow(User? player, IEnumerable<string> profiles)
    {
        if (player != null)
        {
            FinishPractices(player);
            player.totalChestOpen = 1;
        }
        Zarn.Social.SocialManager social = Zarn.Social.SocialManager.Instance;
        foreach (string id in profiles)
        {
            social.allFriends.Add(new Zarn.Social.FriendModel(id, null, Zarn.Social.FriendModel.OwnNetwork));
        }
    }

    private static ChestManager EmptySlots(User player)
    {
        FinishPractices(player);
        ChestManager chests = ChestManager.Instance ?? throw new InvalidOperationException("No chest manager");
        for (int slot = 0; slot < ChestManager.SlotCount; slot++) chests.allChests!["Slot" + slot] = null;
        return chests;
    }

    // A new player's first free chest runs its timer; these days start from it idle.
    private static ChestManager StopFirstFreeChest()
    {
        ChestManager chests = ChestManager.Instance ?? throw new InvalidOperationException("No chest manager");
        ChestModel first = chests.allChests!["FreeChest0"]!;
        first.timerOpening?.Destroy();
        first.timerOpening = null;
        return chests;
    }

    private static void FinishPractices(User player, int practices)
    {
        player.numberOfPratice = practices;
        player.pendingChest = false;
        player.pendingTrophies = 0;
        player.pendingCoins = 0;
        player.pendingZarn = 0;
    }
}
