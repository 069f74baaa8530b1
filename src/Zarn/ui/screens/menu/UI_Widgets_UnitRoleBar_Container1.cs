using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>One entry of a help pop-up ("UnitRoleBar"): a title word over its sentence, both through the texts.</summary>
[QuorScriptClass]
public static class UI_Widgets_UnitRoleBar_Container1
{
    public static void SetData(QRWElement element, string? title, string? text)
    {
        UIUtils.SetText(element.FindChild("title", true), title);
        UIUtils.SetText(element.FindChild("text", true), text);
    }
}
