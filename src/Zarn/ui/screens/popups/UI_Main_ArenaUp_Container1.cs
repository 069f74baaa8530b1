/*
 * Runs the promotion as a timed sequence on top of AnnouncementFrame. OnInit opens the frame,
 * binds and lays out the card, stores the elements the later steps need in the per-world State and
 * starts AnimateStep at 0. Steps 0 to 3 play an effect and then ask the frame for the next step;
 * step 4 ends the chain. Leaving goes through the same frame, and Close closes the window by its
 * id.
 */
using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The arena promotion "ArenaUp", shown by the pop-up queue: over the sponsor wall the card of the arena the
/// trophies reach now (read as it opens), its new units, a light show, then the continue button at 4.0 s.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ArenaUp_Container1
{
    public const string Window = "ArenaUp";
    public const string OpeningCue = "UI_ArenaUp";

    private static readonly WorldLocal<State> _state = new(static () => new State());

    private static State S => _state.Value;

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender == null) return;
        State s = S;
        AnnouncementFrame.Open();
        s.title = UIUtils.FindChild(sender, "titleContainer");
        s.arenaCardContainer = UIUtils.FindChild(sender, "ArenaContainer");
        QRWElement? card = UIUtils.FindChild(sender, "ArenaCard");
        // A missing user counts as 0 trophies. If no arena is found the card stays unbound, but
        // its parts are still placed below.
        if (ArenaDataManager.Instance?.GetArenaData(User.Instance?.trophies ?? 0) is { } arena) card?.BindData(arena);
        if (card != null)
        {
            // Two columns: the picture side shares x -467, the units and their label share x 447.
            // A part the card lacks is skipped by Place and the others still move.
            Place(card, "OnlineContainer1", -467f, 0f);
            Place(card, "Gradient", -467f, 180f);
            Place(card, "NewUnits", 447f, -34.5f);
            Place(card, "UnlockCardLabel", 447f, 174f);
        }
        s.newUnits = card?.FindChild("NewUnits", true);
        // Transparent until step 2 fades it in; otherwise the units would already show when step 1
        // fades in the card's container.
        if (s.newUnits != null) s.newUnits.Opacity = 0f;
        s.continueButton = UIUtils.FindChild(sender, "ContinueButton");
        AnimateStep(sender, 0);
        ScreenShell.Play(OpeningCue);
    }

    private static void Place(QRWElement card, string id, float x, float y)
    {
        if (card.FindChild(id, true) is { } part) UIUtils.SetPos(part, x, y);
    }

    /// <summary>Plays one step of the show and schedules the next; a step outside 0 to 4 does nothing.</summary>
    public static void AnimateStep(QRWElement? sender, int step)
    {
        if (sender == null) return;
        State s = S;
        switch (step)
        {
            case 0:
                AnnouncementFrame.TitleIn(s.title);
                AnnouncementFrame.Next(sender, 0.5f, 1);
                break;
            case 1:
                GameInterface.Instance.FlyHoverAnimation(s.title, 5f);
                FadeIn(s.arenaCardContainer);
                AnnouncementFrame.Next(sender, 0.5f, 2);
                break;
            case 2:
                FadeIn(s.newUnits);
                AnnouncementFrame.Next(sender, 1.5f, 3);
                break;
            case 3:
                AnnouncementFrame.LightShow(sender);
                AnnouncementFrame.Next(sender, 1.5f, 4);
                break;
            case 4:
                // Reached after 0.5 + 0.5 + 1.5 + 1.5 = 4.0 s, the sum of the delays above;
                // changing one delay moves this moment too.
                if (s.continueButton != null) s.continueButton.Visible = true;
                break;
        }
    }

    private static void FadeIn(QRWElement? element)
    {
        if (element == null) return;
        element.Opacity = 0f;
        GameInterface.Instance.FadeIn(element, 0f, 0.5f, 0f);
    }

    public static void Exit(QRWElement? sender, QRWElement? exitButton)
    {
        if (sender != null) AnnouncementFrame.Exit(sender, exitButton);
    }

    public static void AnimateExit(QRWElement? sender)
    {
        // Takes the title from the state OnInit filled, so it relies on OnInit having run in the
        // same world.
        if (sender != null) AnnouncementFrame.AnimateExit(sender, S.title);
    }

    public static void Close(QRWElement? sender) => UIManager.CloseScreen(Window);

    public static void OnDestroy(QRWElement? sender, QRWContainer? window) => AnnouncementFrame.Destroyed();

    /// <summary>The window's references, one set per world, overwritten at the next opening.</summary>
    private sealed class State
    {
        public QRWElement? title;
        public QRWElement? arenaCardContainer;
        public QRWElement? newUnits;
        public QRWElement? continueButton;
    }
}
