/*
 * Prepares the shipped windows in a simulated board world for leaderboard tests and gives them
 * helpers to bind and read a row. The constructor must register the windows and configure the
 * assets before it loads the layouts, and it runs the world until the load reports back. Derived
 * tests then use ScoreRow for data, Row to show it, and Part and Text to read it.
 */
using Framework.AssetManagement;
using Framework.SocialManagement;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Tests.content_build;
using Zarn.Tests.social.leaderboards;

namespace Zarn.Tests.ui.screens.social;

/// <summary>
/// The shipped "UI/Main" windows loaded in a board world: the stand-in's boards behind the leaderboard window and
/// its rows. Frames are 0.1 s.
/// </summary>
public abstract class LeaderboardScreenRig : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// A new folder name for each instance keeps test classes that run in parallel apart.
    /// </summary>
    private readonly string _persistent =
        Path.Combine(Path.GetTempPath(), "zarn-boards-" + Guid.NewGuid().ToString("N"));

    protected LeaderboardScreenRig(ShippedContent content)
    {
        Assert.True(content.Result.Succeeded, string.Join("\n", content.Result.Errors));
        World = new BoardWorld();
        World.World.RegisterWindows();
        AssetManager.Configure(content.OutputRoot, _persistent);
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        World.World.Windows.ProjectLayoutSize = new Vector2(1024f, 760f);
        bool loaded = false;
        UIManager.LoadQRWs(["UI/Main", "UI/Profiles"], () => loaded = true);
        // Loading finishes through the callback while the world runs, so frames are stepped up to
        // a limit and a stuck load fails instead of hanging.
        for (int frame = 0; frame < 100 && !loaded; frame++) World.Run(0.1);
        Assert.True(loaded, "the main layout did not load within 100 frames");
    }

    internal BoardWorld World { get; }

    /// <summary>A row window bound to a score row of that board.</summary>
    protected QRWElement Row(LeaderBoardScoreModel row)
    {
        QRWContainer window = UIManager.OpenScreen("LeaderboardEntry", 5)!;
        QRWElement entry = window.FindChild("LeaderboardEntry1", true)!;
        entry.BindData(row);
        // One frame lets the binding take effect before the caller reads the entry.
        World.Run(0.1);
        return entry;
    }

    protected static LeaderBoardScoreModel ScoreRow(ProfileModel owner, int rank, string board = "trophyPoints-4") =>
        new() { Owner = owner, profileID = owner.profileID, Rank = rank, Score = 1234567, leaderBoardID = board };

    /// <summary>
    /// Throws with the missing id, which says more than a later null reference would.
    /// </summary>
    protected static QRWElement Part(QRWElement under, string id) =>
        under.FindChild(id, true) ?? throw new KeyNotFoundException(id);

    protected static string? Text(QRWElement under, string id) => ((QRWLabel)Part(under, id)).Text;

    public void Dispose()
    {
        World.Dispose();
        // The folder may not exist if nothing was written to it, and deleting a missing folder
        // would throw.
        if (Directory.Exists(_persistent)) Directory.Delete(_persistent, true);
    }
}
