using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel.Tweening;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The home page, where every battle starts: the training or online layout by the practices played, the battle
/// rewards handed out through the pop-up queue each time it comes into view, the chest row and the waiting look
/// while a match is searched.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_BattleScreen_CanvasTest
{
    public const string PageWindow = "BattleScreen";
    public const string PracticeContainer = "PracticeContainer";
    public const string OnlineContainer = "OnlineContainer";
    public const string ChestContainer = "ChestContainer";
    public const string QuestContainer = "QuestContainer";
    public const string SocialContainer = "SocialContainer";
    public const string OptionButtonContainer = "OptionButtonContainer";
    public const string PracticeButton = "PraticeButton";
    public const string PracticeBar = "PraticeProgressBar";
    public const string OnlineButton = "OnlineButton";
    public const string RankingsButton = "RankingsButton";
    public const string RecordButton = "RecordButton";
    public const string CancelButton = "CancelButton";
    public const string XPBar = "XPBar";
    public const string TabBar = "SiderBar";
    public const string ElementToKeepKey = "elementToKeep";
    public const string OriginXKey = "originX";
    public const int TrainingBattles = 5;
    public const int LitTabBarPractices = 3;
    public const float DimmedTabBarOpacity = 0.2f;
    public const float TutorialDelaySeconds = 1.5f;
    public const float LayoutSlideX = 1821f;
    public const float SlideSeconds = 0.5f;
    public const float ContainerSlideDistance = 500f;
    public const float ContainerSlideDelaySeconds = 0.25f;
    private const float ChestRowBottomGap = 29f;
    private const float TopButtonsGap = 32.5f;

    private static readonly WorldLocal<PageState> _state = new(static () => new PageState());

    private static PageState State => _state.Value;

    // The page's static fields, per world, under the game's names.
    private sealed class PageState
    {
        public QRWElement? practiceContainer;
        public QRWElement? onlineContainer;
        public QRWElement? chestContainer;
        public QRWElement? questContainer;
        public QRWElement? crownContainer;
        public QRWElement? optionButton;
        public QRWElement? elementToKeepWhileWaiting;
        public int numberOfFocus;
        public List<QRWElement>? elementToUnhide;
    }

    /// <summary>The page fills the screen's height, shows the saved chests and asks the pager for the home look.</summary>
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        if (element.YScale != 0f) UIUtils.SetHeight(element, LayoutHeight / element.YScale);
        element.CallFunction(nameof(AssignVariable), []);
        RefreshChestData(element);
        CustomizeBG(element);
    }

    /// <summary>Looks up the page's containers, which the layout switch and the slides work on.</summary>
    public static void AssignVariable(QRWElement? element)
    {
        if (element == null) return;
        PageState s = State;
        s.practiceContainer = element.FindChild(PracticeContainer, true);
        s.onlineContainer = element.FindChild(OnlineContainer, true);
        s.chestContainer = element.FindChild(ChestContainer, true);
        s.questContainer = element.FindChild(QuestContainer, true);
        s.crownContainer = element.FindChild(SocialContainer, true);
        s.optionButton = element.FindChild(OptionButtonContainer, true);
    }

    public static void OnActivated(QRWElement? element, QRWContainer? window = null)
    {
        if (element is { Visible: true }) CustomizeBG(element);
    }

    public static void OnDestroy(QRWElement? element, QRWContainer? window = null)
    {
        PageState s = State;
        (s.practiceContainer, s.onlineContainer, s.chestContainer) = (null, null, null);
    }

    /// <summary>The home look of the menu background: white, the light wall lit, the blurred stadium.</summary>
    public static void CustomizeBG(QRWElement? element) =>
        UI_Main_MainMenu_Container1.Pager()?.CallFunction(nameof(UI_Main_MainMenu_Container1.CustomizeBG),
            ["FFFFFF", 0f, "FFFFFF", 1f, "StadiumBlur"]);

    /// <summary>
    /// The page comes into view (after start-up and after every battle): the containers slide in, the layout
    /// follows the practices played, the waiting look ends, the battle button waits for the lobby again, every
    /// pending battle reward is queued and the queue shows its next pop-up when nothing blocks it.
    /// </summary>
    public static void OnRefocus(QRWElement? element)
    {
        if (element == null) return;
        PageState s = State;
        CustomizeBG(element);
        s.numberOfFocus++;
        Log.Trace("Battle Screen Focus " + s.numberOfFocus);
        element.CallFunction(nameof(AssignVariable), []);
        User? player = User.Instance;
        if ((PopUpManager.Instance.allPopUp?.Count ?? 0) == 0 && player is not { pendingChest: true }) SlideIn();
        int practices = player?.numberOfPratice ?? 0;
        Log.Trace("Number Of Pratice:" + practices);
        element.CallFunction(nameof(TrainingIsComplete), [practices >= TrainingBattles]);
        if (s.elementToKeepWhileWaiting != null) SetWaitingMode(element, s.elementToKeepWhileWaiting, false);
        element.FindChild(OnlineButton, true)
            ?.CallFunction(nameof(UI_Main_BattleScreen_CanvasTest_OnlineContainer_OnlineButton.Reset), []);
        element.FindChild(PracticeBar, true)?.CallFunction(
            nameof(UI_Main_BattleScreen_CanvasTest_PracticeContainer_PraticeButton_PraticeProgressBar.RefreshData), []);
        if (player is not { pendingChest: true }) CheckForPendingTrophies(element);
        CheckForPendingChest(element);
        CheckForPendingCoins(element);
        CheckForPendingZarn(element);
        s.questContainer?.CallFunction(nameof(UI_Main_BattleScreen_CanvasTest_QuestContainer.RefreshData), []);
        GameInterface.Instance.DisplayNotifications(s.crownContainer, 1);
        if (UIManager.Get(UI_Main_MainMenu_Container1.MenuWindow)?.FindChild(TabBar, true) is { } tabBar)
        {
            // Below 1 the bar takes no touches: the first practices are played from here.
            tabBar.Opacity = practices < LitTabBarPractices ? DimmedTabBarOpacity : 1f;
        }
        if (practices == 0 && s.numberOfFocus == 1)
        {
            ScriptUtils.CallDelayed(TutorialDelaySeconds, element, nameof(DisplayTuto), [PracticeButton]);
        }
        PopUpManager.Instance.CanDisplayAPopUp();
    }

    // The chest row rises to rest 29 units above the bottom edge, the two buttons drop to 32.5 below the top.
    private static void SlideIn()
    {
        PageState s = State;
        if (s.chestContainer is { } chests)
        {
            float y = ChestRowBottomGap - (ParentHeight(chests) / 2f) + (chests.Height / 2f);
            Slide(chests, y - ContainerSlideDistance, y);
        }
        foreach (QRWElement? top in new[] { s.questContainer, s.crownContainer })
        {
            if (top == null) continue;
            float y = (ParentHeight(top) / 2f) - TopButtonsGap - (top.Height / 2f);
            Slide(top, y + ContainerSlideDistance, y);
        }
    }

    private static void Slide(QRWElement element, float from, float to)
    {
        element.Y = from;
        UIAnimation.TweenY(element, from, to, SlideSeconds).SetDelay(ContainerSlideDelaySeconds);
    }

    private static float ParentHeight(QRWElement element) => element.Parent?.Height ?? LayoutHeight;

    /// <summary>
    /// Points the tutorial hand, from the left, at the page's element of that id, unless a battle started in
    /// the meantime: the hand holds the pop-up queue until its element is tapped, and the rewards of that battle
    /// would never show.
    /// </summary>
    public static void DisplayTuto(QRWElement? element, string id)
    {
        if (User.Instance?.activeBattle != null) return;
        if (element?.FindChild(id, true) is { } target) GameInterface.Instance.DisplayTutorialHighlight(target, 1f, "Left");
    }

    /// <summary>
    /// The online layout (the battle button, the rankings and record buttons, missions and fan base) slides in
    /// from the right once training is done; before, the practice layout slides in from the left.
    /// </summary>
    public static void TrainingIsComplete(QRWElement? element, bool isComplete)
    {
        if (element == null) return;
        PageState s = State;
        QRWElement? shown = isComplete ? s.onlineContainer : s.practiceContainer;
        QRWElement? hidden = isComplete ? s.practiceContainer : s.onlineContainer;
        if (shown != null) UIAnimation.TweenX(shown, isComplete ? LayoutSlideX : -LayoutSlideX, 0f, SlideSeconds);
        Show(hidden, false);
        Show(shown, true);
        Show(element.FindChild(RankingsButton, true), isComplete);
        Show(element.FindChild(RecordButton, true), isComplete);
        if (shown != null) UIAnimation.TweenAlpha(shown, 0f, 1f, SlideSeconds);
        Show(s.questContainer, isComplete);
        Show(s.crownContainer, isComplete);
    }

    /// <summary>The fifth practice ended: the practice layout folds away and the online layout comes in.</summary>
    public static void TrainingWasFinished(QRWElement? element)
    {
        if (element == null) return;
        PageState s = State;
        s.elementToKeepWhileWaiting = null;
        if (s.practiceContainer is { } practice)
        {
            practice.XScale = 0f;
            practice.Opacity = 0f;
        }
        if (element.FindChild(XPBar, true) is { } xpBar) xpBar.YScale = 0f;
        element.CallFunction(nameof(TrainingIsComplete), [true]);
    }

    private static float LayoutHeight => QRWWindowManager.Instance?.LayoutSize.y ?? 0f;

    private static void Show(QRWElement? element, bool shown)
    {
        if (element != null) element.Visible = shown;
    }
}
