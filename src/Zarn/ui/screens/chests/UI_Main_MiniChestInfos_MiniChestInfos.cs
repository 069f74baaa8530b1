/*
 * SetData stores the chest record on the element and draws its picture and card count; the drag
 * handlers pass the element to one press-and-hold helper, which builds the definition from that
 * stored record. SetData therefore has to succeed before a press can show the right chest.
 */
using Framework.QuorScript;
using QuorData;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>
/// A small chest card: the chest's picture and the cards it gives at an arena; a finger resting on it shows the
/// chest's quick definition.
/// </summary>
[QuorScriptClass]
public static class UI_Main_MiniChestInfos_MiniChestInfos
{
    public const string Window = "MiniChestInfos";
    public const string ChestKey = "chest";
    public const float HelpDelaySeconds = 0.1f;

    /// <summary>
    /// The helper is shared by all cards, so the callback reads the chest from the card it is
    /// handed. It returns null when the definition cannot be created.
    /// </summary>
    private static readonly PressAndHoldHelp Help = new(HelpDelaySeconds, static card =>
    {
        if (UIUtils.CreateElement(card, UI_Widgets_ChestQuickDefinition_Container1.Window, card.Get(ChestKey), -1)
            is not { } shown)
        {
            return null;
        }
        UIUtils.SetY(shown, shown.Height / 2f);
        return shown;
    });

    public static void SetData(QRWElement? element, string? chestId, int arena)
    {
        // An unknown chest leaves before anything is written, so the card keeps its previous
        // record and picture together.
        if (element == null || chestId == null || ChestDataManager.Instance?.Get(chestId) is not { } chest) return;
        element.Set(ChestKey, chest);
        ChestPicture.Show(element, chest.UIReference);
        UIUtils.SetText(element.FindChild("Value", true),
            (object)("x" + ChestDataManager.Instance.GetTotalCardForChest(chest, arena)));
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDragStart(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.OnDragStart(element);

    public static void DisplayText(QRWElement? element) => Help.DisplayText(element);

    public static void HideText(QRWElement? element) => Help.HideText(element);

    public static void OnDragEnd(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.HideText(element);

    public static void OnDragOutTarget(QRWElement? element, Vector2 position) => Help.HideText(element);
}
