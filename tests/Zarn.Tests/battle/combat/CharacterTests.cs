/*
 * Checks the Character component: muzzle colours, the outline's size, ability objects, IK weights,
 * dancing, automatic configuration and bone replacement. Tests of a complete model take an
 * instance of a built template through Body, while tests of a missing part add a bare Character to
 * an empty object. The outline test instead measures the built template directly, with Corners
 * supplying the points to check. The test framework makes a new instance of the class for every
 * test, so the host is created before the test body and disposed after it.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;

namespace Zarn.Tests.battle.combat;

public sealed class CharacterTests : IDisposable
{
    /// <summary>
    /// The host has to exist before a test creates objects, and its console keeps the log lines
    /// that the Configure test searches.
    /// </summary>
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Character Body()
    {
        // Works on an activated instance of the template, so that a test's changes land on the
        // copy.
        var copy = EngineObject.Instantiate(CharacterTemplate.Build("Body", 1f));
        copy.SetActive(true);
        return copy.GetComponent<Character>()!;
    }

    [Fact]
    public void AnEnemysMuzzleIsRedWithItsOwnAlphaAndAFriendsGetsItsColoursBack()
    {
        var gameplay = new GameObject("Gameplay").AddComponent<GameplayManager>();
        gameplay.redColorForMuzzles = new Color(1f, 0f, 0f, 1f);
        var character = Body();
        var flash = character.worldMuzzleEmitter!;
        // Read before the first switch, because the expected red borrows its alpha and the last
        // assertion needs the starting value.
        var original = flash.main.startColor;

        character.SwitchColors(true);
        Assert.Equal(new Color(1f, 0f, 0f, original.a), flash.main.startColor);
        character.SwitchColors(false);
        Assert.Equal(original, flash.main.startColor);
    }

    // A fixed outline cut the Tank: its body is a quarter bigger than the plain one and its pads and shield stand
    // past it. Every part but the weapon and the arms reaching forward to hold it lies inside the outline's
    // capsule, seen from the front, the back and either side.
    [Theory]
    [InlineData("Tank", 1.25f)]
    [InlineData("IceMan", 1.05f)]
    [InlineData("Engineer", 1.05f)]
    [InlineData("Hacker", 0.9f)]
    [InlineData("Rifle", 1f)]
    public void TheOutlineHoldsTheBodyAndItsGear(string id, float scale)
    {
        UnitLook look = UnitLooks.For(id, null);
        // Names of the parts left out of the check: everything the look's weapon is made of, plus
        // the two arms. Matching is by name, so a body part that shares a name with a weapon part
        // would be skipped too.
        var weapon = UnitLooks.WeaponParts(look.Weapon, 0.5f).Select(p => p.Name).Append("Arm").Append("Arm2")
            .ToHashSet();
        GameObject body = CharacterTemplate.Build(id, scale, look);
        var character = body.GetComponent<Character>()!;
        // The horizontal size is a full width and is halved, while the vertical size already
        // counts as a half height. A size of 1 by 1 centred at height 1 gives a radius of 0.5 and
        // a span from 0 to 2.
        float radius = 0.5f * character.outlineSize.x;
        float low = character.outlineCenter.y - character.outlineSize.y;
        float high = character.outlineCenter.y + character.outlineSize.y;

        var outside = new List<string>();
        foreach (ShapeSetRenderer set in body.GetComponentsInChildren<ShapeSetRenderer>(true))
        foreach (ShapePart part in set.parts.Where(p => !weapon.Contains(p.Name)))
        foreach (Vector3 corner in Corners(part))
        {
            // Takes the corner from its renderer's space to the world and then into the body
            // root's space. The build scale is multiplied in afterwards so that the point is in
            // the same units as the outline.
            Vector3 at = body.transform.InverseTransformPoint(set.transform.TransformPoint(corner)) * scale;
            // The larger of the two sideways distances is used, not the distance from the axis,
            // since the silhouette is judged from the front, back and sides only. A corner at x
            // 0.4 and z 0.4 counts as 0.4, though it lies about 0.57 from the axis. The small
            // margin absorbs rounding.
            if (Math.Max(Math.Abs(at.x), Math.Abs(at.z)) > radius + 1e-4f || at.y > high + 1e-4f || at.y < low - 1e-4f)
                outside.Add($"{part.Name} at {at}");
        }

        Assert.True(outside.Count == 0, $"outside the outline of radius {radius} from {low} to {high}: "
            + string.Join(", ", outside));
        // The sideways distances above were measured from zero, which is right only if the outline
        // is centred on the body's axis.
        Assert.Equal(0f, character.outlineCenter.x);
        Assert.Equal(0f, character.outlineCenter.z);
    }

    /// <summary>
    /// Yields the eight corners of the box around a part, turned and moved by the part's own
    /// rotation and position. Capsules and cylinders are two units tall at size 1, so a vertical
    /// size of 0.5 gives a half height of 0.5, where a cube's would be 0.25. Round parts are
    /// therefore judged by their enclosing box, which is stricter than their surface.
    /// </summary>
    private static IEnumerable<Vector3> Corners(ShapePart part)
    {
        float tall = part.Shape is PrimitiveType.Capsule or PrimitiveType.Cylinder ? 2f : 1f;
        Vector3 half = 0.5f * new Vector3(part.Size.x, part.Size.y * tall, part.Size.z);
        foreach (float x in new[] { -1f, 1f })
        foreach (float y in new[] { -1f, 1f })
        foreach (float z in new[] { -1f, 1f })
            yield return part.Position + part.Rotation * new Vector3(x * half.x, y * half.y, z * half.z);
    }

    [Fact]
    public void WithoutAMuzzleEmitterColoursAreIgnored()
    {
        // Nothing assigns an emitter here, so the switch must return without an exception and
        // without storing any colours.
        var character = new GameObject("Bare").AddComponent<Character>();
        character.SwitchColors(true);
        Assert.Empty(character.orignialColors);
    }

    /// <summary>
    /// The object shows exactly when the two flags differ: inverted with the ability on hides it,
    /// inverted with the ability off shows it.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void AbilityObjectsShowForTheAbilityOrInverted(bool inverse, bool abilityOn, bool shown)
    {
        var character = new GameObject("Pack").AddComponent<Character>();
        var jetpack = new GameObject("Jetpack");
        character.abilityObjects = [jetpack];
        character.inverse = inverse;
        character.SwitchAbility(abilityOn);
        Assert.Equal(shown, jetpack.activeSelf);
    }

    /// <summary>
    /// Switching off remembers the current weights and switching on returns them, so one pair gives
    /// 0.8 back. A second off in a row finds weights that are already zero, and the following on
    /// has only zeros to return.
    /// </summary>
    [Fact]
    public void IkOffTwiceThenOnLeavesEveryWeightAtZero()
    {
        var character = Body();
        character.bipedIk!.aim.IKPositionWeight = 0.8f;
        character.SwicthIK(false);
        character.SwicthIK(true);
        Assert.Equal(0.8f, character.bipedIk.aim.IKPositionWeight);

        character.SwicthIK(false);
        character.SwicthIK(false);
        character.SwicthIK(true);
        Assert.All(character.bipedIk, solver => Assert.Equal(0f, solver.IKPositionWeight));
    }

    [Fact]
    public void DancingTurnsIkAndTheUpperLayerOffAndSetsDance()
    {
        var character = Body();
        character.SwitchDance(true);
        // Layer 1 is the upper-body layer; its weight, the IK weight and the animator's flag have
        // to change together, and the second half checks that all three come back.
        Assert.Equal((0f, 0f, true), (character.animator!.GetLayerWeight(1),
            character.bipedIk!.aim.IKPositionWeight, character.animator.GetBool("Dance")));
        character.SwitchDance(false);
        Assert.Equal((1f, 1f, false), (character.animator.GetLayerWeight(1), character.bipedIk.aim.IKPositionWeight,
            character.animator.GetBool("Dance")));
    }

    [Fact]
    public void AOneLayerModelDancesWithoutALayerWeightChange()
    {
        var go = new GameObject("Dancer");
        var animator = go.AddComponent<Animator>();
        var character = go.AddComponent<Character>();
        // With layer 0 alone there is no upper layer to fade, so only the flag may change and the
        // base layer keeps its full weight.
        character.SwitchDance(true);
        Assert.Equal((1, 1f, true), (animator.layerCount, animator.GetLayerWeight(0), animator.GetBool("Dance")));
    }

    [Fact]
    public void ConfigureFindsTheModelsPartsAndComplainsWithoutHitboxes()
    {
        var character = Body();
        Assert.Equal((2, true, 1.575f), (character.hitboxes.Length, character.hasShootState, character.headHeight));
        Assert.Equal(new Vector3(0.75f, 0.12f, -2.04f), character.thirdPersonCameraPosition);
        Assert.Equal("WorldMuzzle", character.worldMuzzle!.name);
        // The torso, the limbs with the weapon, and the head: never the muzzle's flash.
        Assert.Equal(3, character.worldRenderers.Length);
        Assert.DoesNotContain(character.worldRenderers, r => r is ParticleSystem);

        var bare = new GameObject("  Bare  ").AddComponent<Character>();
        // Assigned before Configure, to show that a failed search for the hitbox object leaves an
        // existing array in place and only logs a complaint.
        var kept = new Collider[] { new GameObject("Box").AddComponent<BoxCollider>() };
        bare.hitboxes = kept;
        bare.Configure();
        Assert.Same(kept, bare.hitboxes);
        // Configure also trims the spaces around the object's name.
        Assert.Equal("Bare", bare.gameObject.name);
        Assert.Contains(_host.Console.Lines, l => l.Message == "found no object named Hitboxes, please add/rename");
    }

    /// <summary>
    /// A reference that is set moves to the model's own bone, while a null one stays null, so an
    /// unused slot is not filled by accident.
    /// </summary>
    [Fact]
    public void ReplaceBoneRefreshesOnlyASetReference()
    {
        var character = Body();
        var stale = new GameObject("Stale").transform;
        Transform? set = stale, empty = null;
        character.ReplaceBone(ref set, HumanBodyBones.RightHand);
        character.ReplaceBone(ref empty, HumanBodyBones.RightHand);
        Assert.Equal(("RightHand", null), (set!.name, empty));
    }
}
