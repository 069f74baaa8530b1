using Framework.UI;
using Online;
using Vexel;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Desktop;

/// <summary>
/// The news-feed screens over the main menu, each shown once the player has logged in: NewsFeedCheck the friends'
/// feed, NewsFeedTopStoriesCheck the top stories, NewsFeedCommentsCheck the comments of the seeded post
/// <see cref="CommentedPost"/> once the feed has read it, ReviewUnitCheck the review window of the Rifle over the
/// friends' feed. The pages are shown as windows of their own, so an input script names them by their window.
/// </summary>
public static class NewsFeedCheckScene
{
    public const string Feed = "NewsFeedCheck";
    public const string TopStories = "NewsFeedTopStoriesCheck";
    public const string Comments = "NewsFeedCommentsCheck";
    public const string Review = "ReviewUnitCheck";
    public const string CommentedPost = "Night Owls are recruiting! Come say hi.";
    public const string ReviewedUnit = "Rifle";

    public static IReadOnlyList<string> Names { get; } = [Feed, TopStories, Comments, Review];

    public static void Register()
    {
        Vexel.SceneManager.RegisterScene(Feed, _ => Build(static () => ShowPage("FriendNewsFeed", null)));
        Vexel.SceneManager.RegisterScene(TopStories, _ => Build(static () => ShowPage("NewsFeedTopStories", null)));
        Vexel.SceneManager.RegisterScene(Comments, _ => Build(static () =>
        {
            ShowPage("FriendNewsFeed", null);
            When(static () => Seeded() != null, static () => ShowPage("NewsFeedComments", Seeded()));
        }));
        Vexel.SceneManager.RegisterScene(Review, _ => Build(static () =>
        {
            ShowPage("FriendNewsFeed", null);
            if (User.Instance?.allUnits.TryGetValue(ReviewedUnit, out UnitModel? unit) == true)
            {
                UIManager.SwitchScreen("ReviewUnit", 502)?.BindData(unit);
            }
        }));
    }

    private static void Build(Action shown) =>
        MainMenuCheckScene.Build(_ => When(static () => OnlineCore.LoggedIn, shown));

    private static void ShowPage(string page, object? data) => UIManager.SwitchScreen(page, 0)?.BindData(data);

    private static ChatMessageModel? Seeded() =>
        SocialManager.Instance.allNewsFeedMessages.FirstOrDefault(static m => m.message == CommentedPost);

    private static void When(Func<bool> ready, Action then) =>
        new GameObject("NewsFeedCheck").AddComponent<Waiter>().Set(ready, then);

    // Runs its action in the first frame its condition holds, then goes.
    private sealed class Waiter : Behaviour
    {
        private Func<bool>? _ready;
        private Action? _then;

        public void Set(Func<bool> ready, Action then) => (_ready, _then) = (ready, then);

        protected override void Update()
        {
            if (_ready == null || !_ready()) return;
            Action then = _then!;
            (_ready, _then) = (null, null);
            then();
            Destroy(gameObject);
        }
    }
}
