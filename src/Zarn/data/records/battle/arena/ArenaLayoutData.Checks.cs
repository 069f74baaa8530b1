/*
 * Checks that the values of an authored arena half agree with each other and reports each broken
 * rule in words. Problems is the entry: it hands one list through the section checks, which append
 * to it and carry on, so a single run gathers the faults of the whole layout. The sections share
 * the small Piece, Vector and Colour checks, passing a label that opens the message and tells the
 * author where to look. Nothing in the layout is changed, and an empty list means that no rule was
 * broken.
 */
using Framework.Data;

namespace QuorData;

public sealed partial class ArenaLayoutData : ICheckedRecord
{
    /// <summary>The objectives a half must hold, in order.</summary>
    public static readonly string[] TargetNames = ["TargetA", "TargetB", "TargetC"];

    /// <summary>The seven areas under a half's logic object.</summary>
    public static readonly string[] AreaNames =
        ["BunkerA", "BunkerB", "BunkerC", "Tower", "BridgeA", "BridgeB", "Bridge"];

    /// <summary>Piece kinds a layout may use.</summary>
    public static readonly string[] Kinds = ["ground", "box", "shape", "node"];

    /// <summary>The ground area of the half's own side; the other half's becomes <see cref="OtherBaseArea"/>.</summary>
    public const int OwnBaseArea = 3;

    /// <summary>The ground area of the other side's base.</summary>
    public const int OtherBaseArea = 4;

    /// <summary>Scene view ids below this are the match's own; a pack's id lies in [this, 1000).</summary>
    public const int FirstSceneViewId = 100;

    /// <summary>
    /// Exclusive upper bound: 999 is the last id a pack may take.
    /// </summary>
    private const int SceneViewLimit = 1000;

    /// <inheritdoc />
    public IEnumerable<string> Problems()
    {
        // Filled completely before it is returned, so the caller gets a finished list, not checks
        // that run while it enumerates.
        var problems = new List<string>();
        Vector("size", size, problems);
        // Single pieces such as the sea and the spawn barrier are required, since Piece reports
        // null, whereas Pieces treats a null list as empty.
        Piece("sea", sea, problems);
        foreach (var material in materials ?? []) MaterialProblems(material, problems);
        Pieces("graphics", graphics, problems);
        Pieces("colliders", colliders, problems);
        Piece("spawnBarrier", spawnBarrier, problems);
        Pieces("spawnPoints", spawnPoints, problems);
        ObjectiveProblems(problems);
        AreaProblems(problems);
        LightProblems(problems);
        PackProblems(problems);
        HelicopterProblems(problems);
        if (crownColour != null) Colour("crownColour", crownColour, problems);
        // A null list fails this pattern too, so missing spawn points are reported here and not by
        // the Pieces call above.
        if (spawnPoints is not { Count: >= 2 and <= 3 }) problems.Add("a half needs two or three spawn points");
        if (!(graphics ?? []).Any(p => p.kind == "ground")) problems.Add("a half needs walkable ground");
        return problems;
    }

    private void ObjectiveProblems(List<string> problems)
    {
        var names = (objectives ?? []).Select(o => o.name).ToList();
        // Compares count, order and spelling at once: B, A, C fails just as a missing or a fourth
        // objective does.
        if (!names.SequenceEqual(TargetNames))
            problems.Add("the objectives must be TargetA, TargetB, TargetC in order");
        foreach (var objective in objectives ?? [])
        {
            string at = "objective " + objective.name;
            Vector(at + " at", objective.at, problems);
            Vector(at + " size", objective.size, problems);
            // TargetC is exempt. A null parent makes the comparison true, so TargetA without a
            // parent gets this message and the next one. The match is case-sensitive.
            if (objective.name != "TargetC" && objective.parent?.Contains("Bunker", StringComparison.Ordinal) != true)
                problems.Add(at + " stands in a bunker: its parent's name must contain \"Bunker\"");
            if (string.IsNullOrEmpty(objective.parent)) problems.Add(at + " needs a parent building");
            if (objective.nav is not { Count: > 0 }) problems.Add(at + " needs navigation points");
            Pieces(at + " nav", objective.nav, problems);
            if (objective.ruins != null) Piece(at + " ruins", objective.ruins, problems);
        }
    }

    private void AreaProblems(List<string> problems)
    {
        // Nameless areas become empty text so that they are reported as no area instead of being
        // dropped.
        var names = (areas ?? []).Select(a => a.name ?? string.Empty).ToList();
        foreach (string missing in AreaNames.Except(names)) problems.Add("area " + missing + " is missing");
        foreach (string extra in names.Except(AreaNames)) problems.Add("'" + extra + "' is no area");
        // Except works on sets and hides repeats: with Tower listed twice among eight areas, both
        // loops above stay silent, but 7 distinct names against 8 reveal it.
        if (names.Distinct().Count() != names.Count) problems.Add("an area is given twice");
        foreach (var area in areas ?? [])
        {
            Vector("area " + area.name + " at", area.at, problems);
            Vector("area " + area.name + " cover", area.cover, problems);
            Vector("area " + area.name + " camp", area.camp, problems);
        }
    }

    private void LightProblems(List<string> problems)
    {
        // No sun fails as well as two, so a layout without lights is reported.
        if ((lights ?? []).Count(l => l.sun) != 1) problems.Add("exactly one light is the sun");
        foreach (var light in lights ?? [])
        {
            Vector("light " + light.name + " at", light.at, problems);
            Colour("light " + light.name, light.colour, problems);
        }
    }

    private void PackProblems(List<string> problems)
    {
        var ids = new HashSet<int>();
        foreach (var pack in healthPacks ?? [])
        {
            string at = "health pack " + pack.name;
            Vector(at + " at", pack.at, problems);
            if (pack.value <= 0f || pack.respawnTime <= 0f || pack.radius <= 0f)
                problems.Add(at + " needs a value, a respawn time and a radius above 0");
            // Ids 100 and 999 pass, 99 and 1000 do not; lower ids would collide with the match's
            // own views.
            if (pack.viewId is < FirstSceneViewId or >= SceneViewLimit)
                problems.Add($"{at}: view id {pack.viewId} is outside {FirstSceneViewId}–{SceneViewLimit - 1}");
            // Add returns false for an id already seen, so the first holder passes and each later
            // one is reported.
            if (!ids.Add(pack.viewId)) problems.Add($"{at}: view id {pack.viewId} is used twice");
        }
    }

    private void HelicopterProblems(List<string> problems)
    {
        // The helicopter is optional, but one that is present must be complete.
        if (helicopter == null) return;
        Vector("helicopter at", helicopter.at, problems);
        Vector("helicopter strikeZone", helicopter.strikeZone, problems);
        if (helicopter.strikeRadius <= 0f) problems.Add("the helicopter's strike radius must be above 0");
    }

    private void MaterialProblems(ArenaMaterialData material, List<string> problems)
    {
        if (string.IsNullOrEmpty(material.name)) problems.Add("a material needs a name");
        Colour("material " + material.name + " blue", material.blue, problems);
        Colour("material " + material.name + " red", material.red, problems);
    }

    private void Pieces(string where, List<ArenaPieceData>? pieces, List<string> problems)
    {
        foreach (var piece in pieces ?? []) Piece(where, piece, problems);
    }

    /// <summary>
    /// Checks one piece against the rules of its kind. Kind, shape, cover, colour and material are
    /// optional and are checked only when set; the position is required.
    /// </summary>
    private void Piece(string where, ArenaPieceData? piece, List<string> problems)
    {
        if (piece == null)
        {
            problems.Add(where + " is missing");
            // The checks below read the piece, so a missing one ends here.
            return;
        }
        string at = where + " " + piece.name;
        if (piece.kind != null && !Kinds.Contains(piece.kind)) problems.Add($"{at}: '{piece.kind}' is no kind");
        if (piece.shape != null && !Enum.TryParse<Vexel.PrimitiveType>(piece.shape, out _))
            problems.Add($"{at}: '{piece.shape}' is no shape");
        Vector(at + " at", piece.at, problems);
        // A node, or a piece without a kind, may leave out its size.
        if (piece.kind is "ground" or "box" or "shape") Vector(at + " size", piece.size, problems);
        if (piece.cover != null) Vector(at + " cover", piece.cover, problems);
        if (piece.colour != null) Colour(at, piece.colour, problems);
        // Materials are matched by exact name within this same layout.
        if (piece.material != null && !(materials ?? []).Any(m => m.name == piece.material))
            problems.Add($"{at}: no material '{piece.material}'");
        // Areas 0 to 3 pass. Area 4 is refused because a half is authored from its own side, and
        // the other base's number arises only for the opposite half.
        if (piece.kind == "ground" && piece.area is < 0 or > OwnBaseArea)
            problems.Add($"{at}: ground area {piece.area} is neither shared (0–2) nor the own base ({OwnBaseArea})");
    }

    private static void Vector(string where, Vector3Data? value, List<string> problems)
    {
        // Zero is a valid coordinate; null, NaN and infinity are not. One message covers the whole
        // vector.
        if (value == null || !float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            problems.Add(where + " needs X, Y and Z");
    }

    private static void Colour(string where, Color3Data? value, List<string> problems)
    {
        // Both ends are allowed: 0 and 255 pass, -1 and 256 fail.
        if (value == null || new[] { value.R, value.G, value.B }.Any(c => c is < 0 or > 255))
            problems.Add(where + " colour needs R, G and B in 0–255");
    }
}
