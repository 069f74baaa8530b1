using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Battle.Presentation.Photo;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>What the photo-mode share window's parts have in common: the rig and its cinematic, the check that
/// both texts are given, and the club share and welcome-card steps.</summary>
public static class PhotoShareScreen
{
    public const string Window = "PhotoModeShareOn";
    public const string IsVideoMetaFilledFunction = "IsVideoMetaFilled";
    public const string TitleContainer = "TitleContainer";
    public const string MessageContainer = "MessageContainer";
    public const string ClubButton = "BlueButton";
    public const string LeaderOnlyText = "Only leader can change welcome card";
    public const float PulseHalfCycle = 0.5f;
    public const float PulseSeconds = 3f;

    /// <summary>The photo-mode rig while photo mode is on.</summary>
    public static PhotoModeRig? Rig => GameInterface.Instance.photoRig as PhotoModeRig;

    /// <summary>The cinematic the window names and shares; none outside photo mode.</summary>
    public static Cinematic? Cinematic => Rig?.currentCinematic;

    /// <summary>
    /// Both texts are given (an empty one counts); otherwise each missing one's container pulses red and the share
    /// does not go.
    /// </summary>
    public static bool IsVideoMetaFilled(QRWElement? main)
    {
        if (Cinematic is not { } cinematic) return false;
        if (cinematic.title != null && cinematic.message != null) return true;
        if (cinematic.title == null) Pulse(main?.FindChild(TitleContainer, true));
        if (cinematic.message == null) Pulse(main?.FindChild(MessageContainer, true));
        return false;
    }

    /// <summary>Asks the window's main container, by name as the buttons do, whether both texts are given.</summary>
    public static bool AskMetaFilled(QRWElement? sender) =>
        sender?.RootWindow is { ChildrenCount: > 0 } root
        && root[0]!.CallFunction(IsVideoMetaFilledFunction, []) is true;

    /// <summary>
    /// The edit text's text into the cinematic, through the setter; an emptied field gives "". The Enter that
    /// confirmed it is no part of the text: a title or a message is one line.
    /// </summary>
    public static void WriteText(QRWElement? sender, Action<Cinematic, string> write)
    {
        if (sender is QRWEditText field && Cinematic is { } cinematic)
        {
            write(cinematic, (field.Text ?? string.Empty).TrimEnd('\r', '\n'));
        }
    }

    /// <summary>The keyboard's confirmed text: the field shows it and it goes into the cinematic.</summary>
    public static void Typed(QRWElement? sender, string? text, Action<Cinematic, string> write)
    {
        SocialScreenConventions.ShowTypedText(sender, text);
        WriteText(sender, write);
    }

    /// <summary>The club buttons' face: blue when they can act, grey otherwise.</summary>
    public static void SetClubFace(QRWElement? button, bool canAct) =>
        UIUtils.SetSprite(button, ShareScreens.Atlas, canAct ? ClubButton : ShareScreens.InactiveButton);

    /// <summary>
    /// The club share or welcome card: with both texts and a club, a thumbnail capture starts first when there is
    /// none yet, then the window closes and the rig shares.
    /// </summary>
    public static void ShareWithClub(QRWElement? sender, Action<PhotoModeRig, string, string> share)
    {
        if (!AskMetaFilled(sender) || ClubManager.Instance.clubModel == null || Rig is not { } rig) return;
        if (rig.screenshot is not { Length: > 0 }) GameInterface.Instance.TakeCinematicThumbNail(sender);
        Cinematic cinematic = rig.currentCinematic;
        UIManager.CloseScreen(Window);
        share(rig, cinematic.message ?? string.Empty, cinematic.title ?? string.Empty);
    }

    private static void Pulse(QRWElement? container) =>
        GameInterface.Instance.PulseToColor(container, PulseHalfCycle, 255, 0, 0, PulseSeconds);
}
