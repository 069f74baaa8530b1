using System.Globalization;
using Framework.QuorScript;
using QuorData;
using QuorWin;
using Zarn.Debug;

namespace Zarn.Screens;

/// <summary>
/// The unit generator: on opening it drafts a roster from the total its label shows and lists the units, or the
/// arenas, in its scroll area; its buttons filter the list by rarity and save the unit table. The draft itself is
/// the world's <see cref="UnitGenerator"/>.
/// </summary>
[QuorScriptClass]
public static partial class UI_Main_UnitGenerator_Container1
{
    public const string Window = "UnitGenerator";
    public const string Total = "TotalUnits";
    public const string DraftKey = "list";
    public static readonly string[] RarityLabels = ["NbCommon", "NbRare", "NbEpic", "NbLegendary"];

    private static UnitGenerator Generator => UnitGenerator.Current;

    /// <summary>The draft of the window open last.</summary>
    public static List<UnitData> units => Generator.units;

    public static List<ArenaGenerationData> arenas => Generator.arenas;

    public static int numberOfUnits => Generator.numberOfUnits;

    public static bool UseFilter => Generator.UseFilter;

    public static Rarity filterRarity => Generator.filterRarity;

    /// <summary>
    /// A total that is not a whole number stops here, before anything is drafted or drawn; the toolkit logs the
    /// failed handler.
    /// </summary>
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed || element == null) return;
        UnitGenerator generator = Generator;
        generator.UseFilter = false;
        string text = (element.FindChild(Total, true) as QRWLabel)?.Text ?? string.Empty;
        generator.numberOfUnits = int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        DesignPopUp.Intro(element);
        generator.GenerateArena();
        GenerateUnits(element);
        DisplayUnits(element);
    }

    /// <summary>Drafts anew, shows the count of each rarity and keeps the draft on the element.</summary>
    public static void GenerateUnits(QRWElement? sender)
    {
        if (!DebugScreens.Allowed || sender == null) return;
        List<UnitData> draft = Generator.GenerateUnits();
        for (int i = 0; i < RarityLabels.Length; i++)
        {
            int count = Generator.GetNumberOfUnitsByRarity((Rarity)i);
            UIUtils.SetText(sender.FindChild(RarityLabels[i], true), count.ToString(CultureInfo.InvariantCulture));
        }
        sender.Set(DraftKey, draft);
    }

    public static void SetFilter(QRWElement? sender, bool useFilter, Rarity filter)
    {
        if (!DebugScreens.Allowed) return;
        (Generator.UseFilter, Generator.filterRarity) = (useFilter, filter);
        DisplayUnits(sender);
    }

    public static UnitData? GetMatchingUnit(QRWElement? sender, UnitData? unit) =>
        DebugScreens.Allowed && unit != null ? UnitGenerator.GetMatchingUnit(unit) : null;

    public static bool CardIsNew(QRWElement? sender, UnitData unit, int index, int nbToMatch) =>
        Generator.CardIsNew(unit, index, nbToMatch);

    /// <summary>Saves the table built from the element's draft, then opens the window again.</summary>
    public static void Save(QRWElement? button)
    {
        if (!DebugScreens.Allowed || DebugScreens.Root(button) is not { } root) return;
        if (root.Get(DraftKey) is not List<UnitData> draft) return;
        Generator.SaveTable(draft);
        DebugScreens.CloseAndSwitch(root, Window);
    }

    /// <summary>Calls a function of the generator's own element, the first of the button's window.</summary>
    public static void CallRoot(QRWElement? button, string function, params object?[] args) =>
        DebugScreens.Root(button)?.CallFunction(function, args);
}
