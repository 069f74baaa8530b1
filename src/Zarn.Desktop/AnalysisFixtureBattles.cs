/*
 * Builds battle models in memory from fixed numbers, with no battle run and nothing random, so
 * each call returns new models with the same contents. Won and Short each write a timeline of
 * events and pass it to Record, which adds both players with their decks and binds the model. Won
 * then adds the end statistics, which needs the two opponent models Record has set. Times are
 * given in seconds throughout and stored as milliseconds in the events.
 */
using System.Globalization;
using Framework.Core;
using QuorData;
using QuorData.Scripts;
using Zarn.Battle;
using Zarn.Game;

namespace Zarn.Desktop;

/// <summary>
/// Finished battles as the battle flow records them, for the analysis check scenes: a 180 s ranked battle won with
/// its whole timeline (points and battery every 3 s, views, kills, hits and each unit's lives), a lost one and a
/// drawn practice battle.
/// </summary>
internal static class AnalysisFixtureBattles
{
    /// <summary>
    /// A multiple of the 3 s sampling step, so the last score sample falls exactly on the end of
    /// the battle.
    /// </summary>
    public const float Seconds = 180f;

    /// <summary>
    /// The order matters: the position in a deck picks the unit's score in Stats and its number of
    /// deaths in Lives.
    /// </summary>
    private static readonly string[] OwnDeck = ["Rifle", "IceMan", "Medic", "Sniper", "Tank"];
    private static readonly string[] OtherDeck = ["RPG", "Jetpack", "Hacker", "Scout", "Engineer"];

    /// <summary>The three battles, oldest first, as the history files them.</summary>
    public static IReadOnlyList<BattleModel> All() =>
    [
        Short(GameResult.DRAW, BattleType.TRAINING, "Trainer", 0),
        Short(GameResult.DEFEAT, BattleType.NORMAL, "Kestrel", 12),
        Won(),
    ];

    /// <summary>The won ranked battle with its whole timeline.</summary>
    public static BattleModel Won()
    {
        // Add takes seconds and multiplies by 1000, so 95 s is stored as 95000.
        var line = new List<BattleTimeLineEvent>();
        void Add(float t, string category, string name, string? position = null, string? unit = null) =>
            line.Add(new BattleTimeLineEvent
            {
                timeStamp = t * 1000f, category = category, eventName = name, position = position, unitID = unit,
            });
        int own = 1160, other = 1080;
        // Runs from step 0 to step 60 inclusive, 61 samples; step 0 records the starting points
        // unchanged.
        for (int step = 0; step <= Seconds / 3f; step++)
        {
            // From 1160 to 1080, the player falls behind at step 12 (36 s, 1052 to 1056), leads
            // again at step 28 (84 s, 971 to 970) and ends 907 to 714.
            float t = step * 3f;
            // The opponent pulls ahead in the first minute; the player's side takes the lead back and keeps it.
            if (step > 0) (own, other) = (own - (step < 20 ? 9 : 2), other - (step < 20 ? 2 : 8));
            Add(t, "score", "player", Text(own));
            Add(t, "score", "opponent", Text(other));
            // The level goes in the event's name, not its position, and falls from 0.92 to 0.8.
            Add(t, "batteryLevel", Text(0.92f - step * 0.002f));
        }
        (float T, string View)[] views =
            [(0f, "INTRO"), (3f, "FP_VIEW"), (40f, "TRANSITION"), (42f, "FP_VIEW"), (95f, "DEATH_CAM"), (103f, "MAP_VIEW"),
                (106f, "FP_VIEW"), (Seconds, "NONE")];
        foreach ((float t, string view) in views) Add(t, "gameView", view);
        (float T, string Side, float X, float Z)[] deaths =
            [(22f, "opponent", 6f, 20f), (48f, "opponent", -10f, 30f), (95f, "player", 2f, -5f), (120f, "opponent", 15f, 10f),
                (150f, "opponent", -4f, -25f), (166f, "opponent", 9f, 35f)];
        foreach ((float t, string side, float x, float z) in deaths) Add(t, "death", side, Position(x, z));
        // Hits run from 8 s to 169 s, every third one on the player, with x cycling from -8 to 8
        // and z climbing from -36 to 33.
        for (int hit = 0; hit < 24; hit++)
        {
            Add(8f + hit * 7f, "underFire", hit % 3 == 0 ? "player" : "opponent", Position(hit % 5 * 4f - 8f, hit * 3f - 36f));
        }
        Lives(Add, "PlayerUnitStatus", OwnDeck, 0);
        Lives(Add, "OpponentUnitStatus", OtherDeck, 1);
        // The groups above were appended one after another, so their times interleave only after
        // this sort. Events with equal times may end up in any order among themselves.
        line.Sort((a, b) => a.timeStamp.CompareTo(b.timeStamp));
        BattleModel battle = Record(GameResult.VICTORY, BattleType.NORMAL, "Viper", 23, line);
        battle.localPlayerOpponentModel!.endStats = Stats(OwnDeck, [420, 610, 610, 180, 300]);
        battle.opponent!.endStats = Stats(OtherDeck, [350, 90, 500, 260, 410]);
        return battle;
    }

    private static BattleModel Short(GameResult result, BattleType type, string opponent, int gain)
    {
        // One score sample a side, both 1000, so the outcome shows in battleResult alone and not
        // in the points.
        var line = new List<BattleTimeLineEvent>
        {
            new() { timeStamp = 0f, category = "score", eventName = "player", position = "1000" },
            new() { timeStamp = 0f, category = "score", eventName = "opponent", position = "1000" },
            new() { timeStamp = 60_000f, category = "gameView", eventName = "NONE" },
        };
        return Record(result, type, opponent, gain, line);
    }

    private static BattleModel Record(GameResult result, BattleType type, string opponent, int gain,
        List<BattleTimeLineEvent> line)
    {
        var battle = new BattleModel
        {
            refID = type == BattleType.TRAINING ? "Training" : "Normal",
            battleResult = result,
            timeLine = new ObservableList<BattleTimeLineEvent>(line),
            localPlayerOpponentModel = new OpponentModel
            {
                userName = "You", userLevel = 3, trophiesGain = gain, side = TEAM_SIDE.BLUE, cards = Cards(OwnDeck),
            },
            opponent = new OpponentModel
            {
                userName = opponent, userLevel = 4, side = TEAM_SIDE.RED, cards = Cards(OtherDeck),
            },
        };
        battle.Bind();
        // Runs after Bind and fills data only if it is still null then, so data already set is
        // kept.
        battle.data ??= new BattleData { ID = battle.refID!, type = type };
        return battle;
    }

    // Every unit enters at the start; some die and come back.
    private static void Lives(Action<float, string, string, string?, string?> add, string category, string[] deck,
        int shift)
    {
        for (int i = 0; i < deck.Length; i++)
        {
            add(0f, category, "spawn", null, deck[i]);
            // With shift 0 the five units die 0, 1, 2, 0 and 1 times; with shift 1, 1, 2, 0, 1 and
            // 2 times.
            int deaths = (i + shift) % 3;
            for (int d = 0; d < deaths; d++)
            {
                // The latest death is at 30 + 44 + 70 = 144 s with its return at 162 s, so every
                // unit is back before the end.
                float at = 30f + i * 11f + d * 70f;
                add(at, category, "death", null, deck[i]);
                add(at + 10f + i * 2f, category, "spawn", null, deck[i]);
            }
        }
    }

    private static ObservableList<CardData> Cards(string[] deck) =>
        new(deck.Select(id => new CardData { unit = new GameDataReference<UnitData>(id), level = 2 }));

    /// <summary>
    /// Needs at least one score per deck entry. Divisions are whole-number: a score of 420 gives 2
    /// kills, 1260 damage inflicted and 210 blocked.
    /// </summary>
    private static ObservableList<EndBattleStat> Stats(string[] deck, int[] scores) =>
        new(deck.Select((id, i) => new EndBattleStat
        {
            cardID = id, level = 2, hiddenScore = scores[i], numberOfKill = scores[i] / 150, numberOfDeath = i % 3,
            damageInflicted = scores[i] * 3, damageBlocked = scores[i] / 2,
        }));

    private static string Position(float x, float z) =>
        BattleTimeLineEvent.PositionText(new Vexel.Vector3(x, 0f, z));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the machine's locale; at most three
    /// decimals are written, without trailing zeros.
    /// </summary>
    private static string Text(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
