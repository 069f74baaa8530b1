using Framework.Core;
using Framework.Data;
using Framework.Save;
using Online;
using QuorData;
using Vexel;
using Zarn.App;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.save.storage;
using ManualClock = Zarn.Tests.save.storage.ManualClock;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>
/// One member's game for the club chat: a headless engine stepped by hand whose one clock is game time (in
/// universal time), the club manager and the timeline cache saved under a data folder (a second world on the same
/// folder is a restart), an online object logged in as <see cref="Me"/> whose journal calls go to a
/// <see cref="FakeChatJournal"/>, the player with a few units, and the club "G" whose member table the test sets.
/// </summary>
internal sealed class ChatWorld : IDisposable
{
    public const string Me = "me";
    public const string Group = "G";
    public const string ChatJournal = Group + "_chat";

    private readonly EngineHost _host;
    private readonly GameDataBroker _broker = new();

    public ChatWorld(string folder, DateTime startUtc, FakeChatJournal journal)
    {
        Journal = journal;
        _host = new EngineHost(new EngineSettings
        {
            MaximumDeltaTime = 1000f,
            Application = new ApplicationSettings { PersistentDataPath = folder },
        });
        WebRequestSettings.For(_host.Engine).RunInline = true;
        GameWorld.Create(_host.Engine);
        QuorWin.QRWTemplates.RegisterDefaults(ResourceStore.For(_host.Engine));
        Clock = new ManualClock(new DateTimeOffset(startUtc, TimeSpan.Zero));
        UnbiasedTime.SetInstance(null);
        UnbiasedTime trusted = UnbiasedTime.Instantiate(null, Clock, null);
        trusted.DebugOnlineDisabled = true;
        _host.Step(1f / 60f);
        trusted.ClockReliability = 2;
        Invoker.Reset();
        Invoker.DelayedCalls = null;
        SystemUpdater.Initialize(null);
        Zarn.Platform.TrackingManager.EventLogged += (name, properties) => Events.Add((name, properties));

        GameDataBroker.InstallCurrent(_broker);
        foreach (IGameDataManager manager in new IGameDataManager[] { Units, Donations, Boosters, Challenges, Modifiers })
        {
            _broker.RegisterManager(manager);
        }
        Units.UpdateData(new List<UnitData>
        {
            new() { ID = "Rifle", rarityType = Rarity.COMMON, portraitURI = "UI/Portrait/rifle.png" },
            new() { ID = "Medic", rarityType = Rarity.RARE },
            new() { ID = "Tank", rarityType = Rarity.EPIC },
            new() { ID = "King", rarityType = Rarity.LEGENDARY },
        });

        Modifiers.UpdateData(new List<GameModificatorData>
        {
            new() { ID = "xpBoost", effectCategory = "increaseXP", modificationValue = 2,
                duration = new TimeLength { unit = TimeUnit.HOURS, length = 1 } },
        });
        Boosters.UpdateData(new List<ClubBoosterData>
        {
            Booster("B1", available: true), Booster("B2", available: false),
        });
        Challenges.UpdateData(new List<ClubChallengeData>
        {
            new() { ID = "rush", type = ClubChallengeType.TROPHY_RUSH, name = "Rush",
                duration = new TimeLength { unit = TimeUnit.SECONDS, length = 3600 },
                reward = new RewardData(CurrencyType.COINS, 100) },
        });

        Assert.True(OnlineCore.Configure(new BackendSettings { Url = journal.Url, Env = "prod" }));
        var online = new GameObject("Online");
        Core = online.AddComponent<OnlineCore>();
        (Core.ProfileId, Core.AuthToken) = (Me, "token");
        online.AddComponent<Online.Tracking.TrackingService>();
        online.AddComponent<JournalService>();
        online.AddComponent<GroupService>();

        SaveManager.Release();
        SaveManager saves = SaveManager.Instance;
        saves.DataFolder = folder;
        saves.Clock = Clock;
        saves.IsFrameworkReady = static () => true;
        Directory.CreateDirectory(Path.Combine(folder, SaveManager.SaveFolder));
        Storages.Add(Add(new FileStorage<ClubManager>("ClubManager", "ClubManager.dat", protect: false)
        {
            Form = SavedForm.Compiled(typeof(ClubManagerJson)),
        }));
        Storages.Add(Add(new FileStorage<CustomCacheManager>("CustomCacheManager", "_CustomCacheManager.dat",
            protect: false) { Form = SavedForm.Compiled(typeof(CustomCacheManagerJson)) }));
        GameLogicProvider.TypeSource = static () => [typeof(ClubManager), typeof(CustomCacheManager)];
        GameLogicProvider.Reset();
        GameLogicProvider.Instance.Install(Player);
        GameLogicProvider.Instance.Initialize();
        Player.userName = "Me";
        Donations.GenerateData(Units.GetData()!.Select(static u => new UnitModel(u) { unlocked = true }));
        _host.Step(0f);
    }

    public FakeChatJournal Journal { get; }

    public ManualClock Clock { get; }

    public OnlineCore Core { get; }

    public User Player { get; } = new();

    public UnitDataManager Units { get; } = new();

    public DonationDataManager Donations { get; } = new();

    public ClubBoosterDataManager Boosters { get; } = new();

    public ClubChallengeDataManager Challenges { get; } = new();

    public GameModificatorDataManager Modifiers { get; } = new();

    public List<LocalStorage> Storages { get; } = new();

    public List<(string Name, IReadOnlyDictionary<string, object?> Properties)> Events { get; } = new();

    public ClubManager Clubs => ClubManager.Instance;

    public CustomCacheManager Cache => CustomCacheManager.Instance;

    public Vexel.RecordingConsoleSink Console => _host.Console;

    public DateTime Now => Clock.Now.UtcDateTime;

    /// <summary>
    /// Makes "G" the player's club: its record with a member table of the player and these others (rank by
    /// id: "leader" leads, everyone else is a member) and the manager's boosters.
    /// </summary>
    public ClubModel JoinClub(params string[] others)
    {
        Clubs.playerGroupID = Group;
        var club = new ClubModel(Group) { name = "owls" };
        club.playerGroup!.Members = others.Prepend(Me).Select(static id => new GroupMember
        {
            ProfileId = id, GroupId = Group, Rank = id == "leader" ? ClubModel.LeaderRank : ClubModel.MemberRank,
        }).ToList();
        foreach (GroupMember member in club.playerGroup.Members)
        {
            club.clubMemberModels[member.ProfileId!] = new ClubMemberModel
            {
                playerGroupMember = member, clubModel = club,
                profile = new ProfileModel { profileID = member.ProfileId, userName = member.ProfileId + "-name" },
            };
        }
        Clubs.clubModel = club;
        club.InitAllClubBoosterModel();
        return club;
    }

    /// <summary>Gives the player that many collected cards of the unit.</summary>
    public UnitModel Own(string unit, int collected)
    {
        var model = new UnitModel(unit) { unlocked = true, collected = collected };
        Player.allUnits[unit] = model;
        return model;
    }

    /// <summary>Steps frames of 0.5 s for that many seconds, game time with them.</summary>
    public void Run(double seconds)
    {
        const float frame = 0.5f;
        for (int i = 0; i < (int)Math.Round(seconds / frame); i++)
        {
            Clock.Now = Clock.Now.AddSeconds(frame);
            _host.Step(frame);
        }
    }

    /// <summary>Moves game time on without running frames, as a device that was off.</summary>
    public void Skip(TimeSpan span) => Clock.Now = Clock.Now.Add(span);

    /// <summary>Writes both storages now, as their timers would.</summary>
    public void Save()
    {
        foreach (LocalStorage storage in Storages) storage.Save(false);
    }

    public void Dispose()
    {
        SaveManager.Release();
        GameLogicProvider.Reset();
        Invoker.Reset();
        UnbiasedTime.SetInstance(null);
        _host.Dispose();
    }

    /// <summary>A booster of a target of 50 contributions at 10 coins each, running the 1-hour modifier.</summary>
    private static ClubBoosterData Booster(string id, bool available) => new()
    {
        ID = id, name = id, isAvailable = available,
        modificator = new GameDataReference<GameModificatorData>("xpBoost"),
        donationData = new DonationData
        {
            costToDonate = new CostData { currency = CurrencyType.COINS, value = 10 }, maxDonation = 50,
        },
    };

    private static LocalStorage Add(LocalStorage storage)
    {
        SaveManager.Instance.AddStorage(storage);
        storage.Initialize();
        storage.LoadSync();
        storage.Enable();
        return storage;
    }
}
