using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The free chest ready to open: it draws attention, hovers and shakes every 2 s; a tap gives 5 mission medals and
/// opens it. It shows and opens the current free chest, which is the one it is bound to.
/// </summary>
[QuorScriptClass]
public static class UI_Main_FreeChestReady_Container1
{
    public const string Window = "FreeChestReady";
    public const string ShakeFunction = "ShakeChest";
    public const int MedalsPerOpening = 5;
    public const float FirstShakeSeconds = 1.5f;
    public const float ShakeSeconds = 0.5f;
    public const float ShakeEverySeconds = 2f;
    public const float HoverDistance = 5f;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null) return;
        GameInterface.Instance.ScaleToAttract(element);
        if (ChestManager.Instance?.CurrentFreeChest is not { } chest) return;
        ChestPicture.Show(element, chest);
        ScriptUtils.CallDelayed(FirstShakeSeconds, () => element.CallFunction(ShakeFunction, []));
        GameInterface.Instance.FlyHoverAnimation(element.FindChild(ChestPicture.Holder, true), HoverDistance);
    }

    /// <summary>One shake, then the next one 2 s later; the chain ends with the element.</summary>
    public static void ShakeChest(QRWElement? element)
    {
        if (element == null) return;
        if (element.FindChild(ChestPicture.Holder, true) is { UIGameObject: not null } holder)
        {
            UIAnimation.TweenShake(holder, Vector3.zero, ShakeSeconds, false);
        }
        ScriptUtils.CallDelayed(ShakeEverySeconds, () => element.CallFunction(ShakeFunction, []));
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) => OpenChest(element);

    public static void OpenChest(QRWElement? element)
    {
        // Only a damaged save lacks the current free chest; the tap then gives and opens nothing.
        if (ChestManager.Instance?.CurrentFreeChest is not { } chest)
        {
            Log.Warning("A ready free chest was tapped, but there is no current free chest; nothing opens");
            return;
        }
        User.Instance?.AddMissionMedals(MedalsPerOpening, 0f, true);
        chest.OpenChest(false);
    }

    /// <summary>The chest is free anyway: the video's outcome does not matter.</summary>
    public static void OnVideoEnd(QRWElement? element, string? campaignId, bool success, bool skipped, bool wasReady) =>
        OpenChest(element);
}
