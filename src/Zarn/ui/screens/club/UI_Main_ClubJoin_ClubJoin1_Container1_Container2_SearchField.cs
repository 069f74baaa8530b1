using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The search text: typed through the keyboard; the search itself runs from its button.</summary>
[QuorScriptClass]
public static class UI_Main_ClubJoin_ClubJoin1_Container1_Container2_SearchField
{
    public static void OnEditTextValidated(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnEditTextSelected(QRWElement? sender, QRWContainer? window = null) =>
        ClubFormField.Selected(sender, "", nameof(OnKeyboardDone));

    public static void OnKeyboardDone(QRWElement? sender, string? text) => ClubFormField.Typed(sender, text);
}
