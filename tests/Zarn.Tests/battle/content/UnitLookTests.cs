/*
 * Checks the bodies built for the shipped classes by reading the part lists of their renderers
 * instead of drawing them. Tests that need content open a BattleRig with a fixed seed and then
 * read GameplayManager.classes, WeaponAssets or the units on the field; the muzzle test works on
 * UnitLooks.WeaponParts alone. Weapon parts are laid out around a hand at the origin with the
 * muzzle along +z, and the body holds the same parts moved to the hand's position.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Tests.content_build;
using Zarn.Tests.integration;

namespace Zarn.Tests.battle.content;

/// <summary>The shipped classes' bodies: the parts each is built of, its weapon at the hand, its side's colour.
/// </summary>
public sealed class UnitLookTests : IClassFixture<ShippedContent>
{
    private const int Seed = 7;
    private readonly ShippedContent _content;

    public UnitLookTests(ShippedContent content) => _content = content;

    private static ShapeSetRenderer Parts(GameObject character, string bone) =>
        Framework.Core.VexelHelper.FindChildRecursively(character.transform, bone)!.GetComponent<ShapeSetRenderer>()!;

    /// <summary>
    /// Lists the body's parts, then the head's. Rotation is left out, so two classes that differ in
    /// nothing but a part's rotation count as looking alike.
    /// </summary>
    private static IEnumerable<string> Signature(GameObject character) =>
        Parts(character, "Spine").parts.Concat(Parts(character, "HeadBone").parts)
            .Select(p => $"{p.Name} {p.Shape} {p.Position} {p.Size}");

    [Fact]
    public void EveryClassHasABodyAHeadAndItsWeaponEndingAtTheMuzzleAndNoTwoClassesLookAlike()
    {
        using var rig = new BattleRig(_content.OutputRoot, Seed);
        var classes = GameplayManager.classes.Values.ToList();
        Assert.True(classes.Count >= 10, $"only {classes.Count} classes were read");
        foreach (UnitClass unitClass in classes)
        {
            GameObject template = unitClass.character!;
            var character = template.GetComponent<Character>()!;
            var body = Parts(template, "Spine");
            var names = body.parts.Select(p => p.Name).ToList();
            Assert.Contains("Arm", names);
            Assert.Contains("Leg", names);
            Assert.Contains("Head", Parts(template, "HeadBone").parts.Select(p => p.Name));
            Assert.NotNull(template.GetComponentInChildren<SkinnedMeshRenderer>(true));

            // The hand's weapon, as its kind is built, moved to the hand; the shots leave from its tip.
            WeaponKind kind = UnitLooks.KindOf(WeaponAssets.Get(unitClass.weapon!.name)!);
            Transform hand = character.rightHand!;
            // The muzzle's z is the length the weapon was built to. Parts are matched by value, so
            // the body must hold the same numbers: with the hand at (0.2, 1, 0), a part at (0, 0,
            // 0.3) is looked for at (0.2, 1, 0.3).
            foreach (ShapePart part in UnitLooks.WeaponParts(kind, character.worldMuzzle!.localPosition.z))
                Assert.Contains(part with { Position = part.Position + hand.localPosition }, body.parts);
            Assert.Equal(hand, character.worldMuzzle.parent);

            // First person hides the whole body, its weapon and head gear included.
            Assert.Contains(body, character.worldRenderers);
            Assert.Contains(Parts(template, "HeadBone"), character.worldRenderers);
        }
        var looks = classes.Select(c => string.Join("|", Signature(c.character!))).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Theory]
    [InlineData("WeaponRPG", WeaponKind.Launcher)]
    [InlineData("WeaponSniper", WeaponKind.Sniper)]
    [InlineData("WeaponTank", WeaponKind.Shotgun)]
    [InlineData("WeaponMedic", WeaponKind.Healer)]
    [InlineData("WeaponIceMan", WeaponKind.Sprayer)]
    [InlineData("WeaponRifle", WeaponKind.Rifle)]
    [InlineData("WeaponScout", WeaponKind.Carbine)]
    [InlineData("WeaponBritishSilencer", WeaponKind.Pistol)]
    [InlineData("WeaponHacker", WeaponKind.Baton)]
    public void AWeaponsKindFollowsHowItFires(string weapon, WeaponKind kind)
    {
        using var rig = new BattleRig(_content.OutputRoot, Seed);
        // The kind is worked out from the loaded weapon asset, so a change to a weapon's shipped
        // data can move it to another kind and fail its row.
        Assert.Equal(kind, UnitLooks.KindOf(WeaponAssets.Get(weapon)!));
    }

    /// <summary>
    /// Taken from the enum itself, so a new WeaponKind is tested without adding a row.
    /// </summary>
    public static TheoryData<WeaponKind> Kinds => new(Enum.GetValues<WeaponKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryWeaponKindReachesExactlyToTheMuzzleFromAroundTheHand(WeaponKind kind)
    {
        const float muzzle = 0.5f;
        float front = float.MinValue;
        foreach (ShapePart part in UnitLooks.WeaponParts(kind, muzzle))
        {
            // How far the part reaches along +z: its half sizes turned onto z (cylinders are 2 tall).
            float tall = part.Shape is PrimitiveType.Cylinder or PrimitiveType.Capsule ? 2f : 1f;
            Vector3 half = new Vector3(part.Size.x, part.Size.y * tall, part.Size.z) * 0.5f;
            // Adds up how much of each turned half axis points along z. A cylinder of size (0.1,
            // 0.2, 0.1) has a half height of 0.2; laid along z it reaches 0.2, so with its centre
            // at z 0.3 its front is at 0.5, right at the muzzle.
            float reach = Math.Abs((part.Rotation * Vector3.right).z) * half.x
                + Math.Abs((part.Rotation * Vector3.up).z) * half.y + Math.Abs((part.Rotation * Vector3.forward).z) * half.z;
            front = Math.Max(front, part.Position.z + reach);
            // Limits the part's centre, not its edges.
            Assert.True(Math.Abs(part.Position.x) < 0.15f && Math.Abs(part.Position.y) < 0.15f,
                $"{part.Name} sits away from the hand at {part.Position}");
        }
        // Compared to two decimals. As front is the largest reach found, one part must get to the
        // muzzle and none may pass it.
        Assert.Equal(muzzle, front, 2);
    }

    [Fact]
    public void EveryPartOfAFieldedUnitsBodyIsInItsSidesColour()
    {
        using var rig = new BattleRig(_content.OutputRoot, Seed);
        Assert.True(rig.Start(OfflineBattleTests.BattleId));
        rig.Step(120);
        var units = rig.Units.Where(u => u.character && u is Player).ToList();
        // Both sides must have units by now, or the loop below could pass without having checked
        // one of the colours.
        Assert.Contains(units, u => u.IsLocalSide);
        Assert.Contains(units, u => !u.IsLocalSide);
        foreach (Unit unit in units)
        {
            // The colour depends on whether the unit is on the local side, not on its TEAM_SIDE.
            Color side = unit.IsLocalSide ? TeamTint.BlueTeam : TeamTint.RedTeam;
            // Particle systems are renderers too in this engine, so they are filtered out; passing
            // true brings in inactive children.
            var drawn = unit.character!.GetComponentsInChildren<Renderer>(true).Where(r => r is not ParticleSystem)
                .ToList();
            // The exact count keeps Assert.All from passing on an empty list and makes a renderer
            // added to the body show up here.
            Assert.Equal(3, drawn.Count);
            Assert.All(drawn, r => Assert.Equal(side, r.DrawColour));
        }
    }
}
