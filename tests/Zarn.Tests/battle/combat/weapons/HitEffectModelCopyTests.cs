/*
 * Tests HitEffectModel.Copy by filling a model with values and walking original and copy side by
 * side. Fill and AssertCopied take their fields from FieldsOf and descend wherever IsEffect says
 * so, which keeps both on the same set of objects. A field of a type that Fill does not handle
 * keeps its default and proves little when compared, so a new field type needs a branch there. The
 * second test covers the state that belongs to a binding and must not travel with the copy.
 */
using System.Reflection;
using Vexel;
using Zarn.Battle.Combat;
using static Zarn.Battle.Combat.StatusEffect;

namespace Zarn.Tests.battle.combat.weapons;

/// <summary>
/// The copy a weapon, sweep or projectile takes of its authored model: every member of the model and of its
/// effects (found by reflection, so a member added later is covered), none shared, the effects unbound.
/// </summary>
public sealed class HitEffectModelCopyTests
{
    /// <summary>
    /// DeclaredOnly avoids duplicates, since FieldsOf climbs the base types itself. It has to climb
    /// because reflection on a derived type leaves out the private fields of its bases.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void ACopyHasEveryAuthoredValueAndSharesNoEffect()
    {
        var model = new HitEffectModel();
        // One running counter goes through all nested effects, so numbers and texts differ from
        // field to field and a swapped pair shows up.
        int next = 1;
        Fill(model, ref next);

        var copy = model.Copy();

        AssertCopied(model, copy, nameof(HitEffectModel));
    }

    [Fact]
    public void ACopyOfABoundModelIsUnboundUntilItsOwnBinding()
    {
        var model = new HitEffectModel
        {
            addHPEffect = true, addSpeedEffect = true, hpEffect = { duration = 3f },
            speedEffect = { modificator = 0.5f, duration = 2f },
        };
        // The original is bound and used before the copy is taken, so the empty IDs and zero time
        // below come from Copy and not from a fresh model.
        model.BindData(null, "Rifle");
        model.speedEffect.Calculate(0.5f);

        var copy = model.Copy();
        Assert.Equal((null, null, 0f), (copy.hpEffect.ID, copy.speedEffect.ID, copy.speedEffect.aliveTime));
        copy.BindData(null, "Launcher");

        // The shooter is null in both bindings, so the two IDs may differ only in the source name.
        Assert.Equal((model.hpEffect.ID!.Replace("Rifle", "Launcher"), 3f), (copy.hpEffect.ID, copy.hpEffect.duration));
        Assert.EndsWith("_Rifle", model.hpEffect.ID);
    }

    private static void Fill(object target, ref int next)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var type = field.FieldType;
            if (type == typeof(float)) field.SetValue(target, next++ + 0.25f);
            else if (type == typeof(int)) field.SetValue(target, next++);
            else if (type == typeof(bool)) field.SetValue(target, true);
            else if (type == typeof(string)) field.SetValue(target, "text" + next++);
            else if (type == typeof(Vector2)) field.SetValue(target, new Vector2(next++, next++));
            else if (IsEffect(type)) Fill(field.GetValue(target)!, ref next);
        }
    }

    private static void AssertCopied(object original, object copy, string path)
    {
        Assert.NotSame(original, copy);
        foreach (var field in FieldsOf(original.GetType()))
        {
            string at = path + "." + field.Name;
            object? was = field.GetValue(original), now = field.GetValue(copy);
            // The order of these cases matters: shootables and binding fields are expected empty
            // in the copy, though Fill gave the binding fields values, so they must be sorted out
            // before the plain comparison.
            if (field.FieldType == typeof(Shootable)) Assert.Null(now);
            else if (IsEffect(field.FieldType)) AssertCopied(was!, now!, at);
            else if (IsBinding(original, field)) Assert.True(now is null or 0f, at + " is left from the original");
            else Assert.True(Equals(was, now), at + " differs");
        }
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Declared)) yield return field;
        }
    }

    // A status effect's id and lived time belong to its use, not to its authored values.
    private static bool IsBinding(object owner, FieldInfo field) =>
        owner is StatusEffectModel && (field.Name.Contains("<ID>") || field.Name.Contains("<aliveTime>"));

    /// <summary>
    /// Enums and vectors fail this test and are compared as plain values; shootables and components
    /// are scene objects that a copy does not duplicate.
    /// </summary>
    private static bool IsEffect(Type type) => type.Namespace == typeof(HitEffectModel).Namespace && type.IsClass
        && type != typeof(Shootable) && !type.IsSubclassOf(typeof(Component));
}
