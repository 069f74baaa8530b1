/*
 * Spawns pooled tokens at a rewarding element and flies them into a target icon. The currency
 * overload picks prefab, sound and icon, then goes through PopResourcesOnElementPercentage, which
 * clamps the count, to the overload that does the work. There NewToken makes a token, BurstOffset
 * says where it is thrown, and FlyToken builds its flight, which ends by putting it back in the
 * pool under the same prefab key. The bar's bounce is timed by a delayed call of its own.
 */
using Framework.Pool;
using Framework.QuorScript;
using QuorData;
using QuorWin;
using QuorWin.Events;
using Random = Vexel.Random;
using Vexel;
using Vexel.Tweening;
using static Zarn.UI.GameInterface;
using static Zarn.UI.InterfaceElements;

namespace Zarn.UI;

/// <summary>
/// Resource pops: tokens of a collected currency burst out of the rewarding element, spin, fan out and fly into the
/// currency's bar icon, which swells as each lands; then the bar bounces once.
/// </summary>
internal sealed class ResourcePops
{
    private const float TokenStagger = 0.06f;
    private const float TokenGrowth = 384f;

    private readonly GameInterface _ui;

    public ResourcePops(GameInterface ui) => _ui = ui;

    public string GetPrefabNameForCurrency(CurrencyType currency) => currency switch
    {
        CurrencyType.MISSION_MEDAL => "UI/Prefabs/MedalCoin",
        CurrencyType.ZARN => "UI/Prefabs/ZarnCoin",
        CurrencyType.XP => "UI/Prefabs/XpCoin",
        CurrencyType.DIAMOND => "UI/Prefabs/Diamond",
        _ => "UI/Prefabs/Coins",
    };

    public static string CollectSoundForCurrency(CurrencyType currency) => currency switch
    {
        CurrencyType.DIAMOND => "UI_GenCollectDiamond",
        CurrencyType.COINS => "UI_GenCollectGold",
        _ => "UI_GenCollectXP",
    };

    public void PopResourcesOnElement(
        CurrencyType currency, int value, IInterfaceElement? requestingElement, bool isPaid)
    {
        if (_ui.GetResourceBar(currency) is not { } bar) return;
        GameObject? target = bar.FindChild("Icon", true)?.UIGameObject;
        if (!target) target = bar.UIGameObject;
        PopResourcesOnElementPercentage(GetPrefabNameForCurrency(currency), CollectSoundForCurrency(currency),
            target, bar, value, requestingElement, null);
    }

    /// <summary>
    /// A value of 0 or below still sends one token.
    /// </summary>
    public float PopResourcesOnElementPercentage(
        string prefab, string soundToPlay, GameObject? targetObject, QRWElement? bar, int value,
        IInterfaceElement? requestingElement, string? optionalPatern) =>
        PopResourcesOnElement(prefab, soundToPlay, targetObject, bar, Math.Clamp(value, 1, MaxPopTokens),
            requestingElement, optionalPatern);

    public float PopResourcesOnElement(
        string prefab, string soundToPlay, GameObject? targetObject, QRWElement? bar, int maxItem,
        IInterfaceElement? requestingElement, string? optionalPatern)
    {
        if (!targetObject || requestingElement?.UIGameObject is not { } origin || !origin) return 0f;
        float total = 0f;
        for (int i = 0; i < maxItem; i++)
        {
            GameObject token = NewToken(prefab, bar, i);
            // Measured before the token is moved to the origin: the fan offset starts from the
            // token's local position under the bar, which the move below changes.
            Vector3 offset = BurstOffset(token.transform.localPosition, i, maxItem, requestingElement, optionalPatern);
            float burst = Random.Range(0.3f, 0.4f);
            token.transform.position = origin.transform.position;
            // Adds up the lengths of flights that overlap, so the result is not the elapsed time:
            // three tokens last 1.0, 1.06 and 1.12 seconds and give 3.18.
            total += FlyToken(token, prefab, soundToPlay, targetObject!, offset, burst, i).Duration;
        }
        // Falls one stagger step after the last token sets off for the icon. With 10 tokens that
        // is at 0.7 seconds, while the first token lands at 0.9.
        if (bar != null) ScriptUtils.CallDelayed(maxItem * TokenStagger + 0.1f, () => BounceBar(bar));
        return total;
    }

    private static GameObject NewToken(string prefab, QRWElement? bar, int index)
    {
        GameObject token = UIUtils.AddPrefabToContainerCustom(template =>
        {
            GameObject clone = GameObjectClonePoolManager.Clone(template, prefab, TokenPoolCapacity);
            // A pooled token keeps the scale and rotation of its last flight and a name with an
            // index added, so these are taken anew from the template.
            clone.transform.localScale = template.transform.localScale;
            clone.transform.rotation = template.transform.rotation;
            clone.name = template.name;
            clone.SetActive(true);
            return clone;
        }, prefab, bar as QRWContainer, false, false, 3000);
        token.name += index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return token;
    }

    private static Vector3 BurstOffset(
        Vector3 start, int index, int count, IInterfaceElement? requestingElement, string? pattern)
    {
        if (pattern != null)
        {
            Transform? layout = UIUtils.CreateElement(requestingElement as QRWElement, pattern, false, -1)
                ?.UIGameObject?.transform;
            // The pattern's children give the offsets by index; a token beyond the last child, or
            // a pattern that yields no layout, gets a zero offset.
            return layout != null && index < layout.childCount ? layout.GetChild(index).localPosition : Vector3.zero;
        }
        return FanOffset(start, index, count);
    }

    /// <summary>Token index of count fans out at index / count × 270 degrees, 250 to 449 units on each axis.</summary>
    internal static Vector3 FanOffset(Vector3 start, int index, int count)
    {
        // Dividing by count and not by count - 1 leaves 270 degrees itself out: four tokens go to
        // 0, 67.5, 135 and 202.5.
        float angle = index / (float)count * 270f * MathF.PI / 180f;
        int r1 = Random.Range(250, 450), r2 = Random.Range(250, 450);
        return new Vector3(start.x + MathF.Cos(angle) * r1, start.y + MathF.Sin(angle) * r2, start.z);
    }

    private static Sequence FlyToken(
        GameObject token, string prefab, string sound, GameObject target, Vector3 offset, float burst, int index)
    {
        Transform t = token.transform, icon = target.transform;
        // Loops without end apart from the flight, so the landing callback has to kill it, and
        // does so before the recycle lest it go on turning a token that is in use again.
        Sequence spin = Tweens.Sequence()
            .Append(t.TweenLocalRotation(new Vector3(15f, 360f, 0f), Random.Range(0.5f, 1f)).SetRelative()
                .SetEase(Ease.Linear))
            .SetLoops(-1).SetTarget(target);
        // Index 0 sets off at 0.1 seconds, while its burst of 0.3 to 0.4 is still running, and
        // lands at 0.9; the icon swells from 0.7 and is back at scale 1 by 0.9.
        float t1 = index * TokenStagger + 0.1f;
        float s = t.localScale.x;
        Vector3 landingScale = new(t.localScale.x * TokenGrowth, t.localScale.y * TokenGrowth,
            t.localScale.y * TokenGrowth);
        return Tweens.Sequence()
            .Append(t.TweenLocalPosition(t.localPosition + offset - new Vector3(0f, 0f, 300f), burst))
            .Insert(0f, t.TweenScale(Vector3.one * (s * TokenGrowth * 1.2f), burst))
            .Insert(t1, t.TweenPosition(icon.position, 0.8f).SetEase(Ease.InQuad))
            .Insert(t1 + 0.4f, t.TweenScale(landingScale, 0.5f).SetEase(Ease.InQuad))
            .Insert(t1 + 0.6f, icon.TweenScale(1.2f, 0.1f))
            .Insert(t1 + 0.7f, icon.TweenScale(1f, 0.1f))
            .InsertCallback(t1 + 0.8f, () =>
            {
                ClickSounds.Play(sound);
                spin.Kill();
                if (token) GameObjectClonePoolManager.Recycle(token, prefab, TokenPoolCapacity);
            })
            .SetTarget(target);
    }

    private void BounceBar(QRWElement bar)
    {
        if (!IsLive(bar)) return;
        Transform placement = bar.UIGameObject!.transform;
        // The first bounce stores the resting position on the bar and later ones reuse it, so a
        // bounce that starts during another does not take a displaced point as rest.
        if (bar.Get(OldPositionKey) is Vector3 rest) placement.localPosition = rest;
        else bar.Set(OldPositionKey, rest = placement.localPosition);
        _ui.PulseToColor(bar.FindChild("BG", true), 0.1f, 255, 255, 255, 0.6f);
        Tweens.Sequence().Append(placement.TweenPunchPosition(new Vector3(0f, -10f, 0f), 0.3f, 10, 1f, false))
            .Append(placement.TweenLocalPosition(rest, 0.1f)).SetTarget(bar.UIGameObject);
    }
}
