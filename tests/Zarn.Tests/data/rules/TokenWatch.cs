using QuorData;
using Vexel;

namespace Zarn.Tests.data.rules;

/// <summary>
/// Records, each frame, the resource-pop tokens that appeared under a bar since the last frame: one entry per
/// burst with the game time and the number of tokens.
/// </summary>
internal sealed class TokenWatch : Behaviour
{
    private readonly HashSet<GameObject> _seen = new();

    public Transform? Bar { get; set; }
    public CurrencyType Currency { get; set; }
    public List<(double Time, CurrencyType Type, int Value)>? Bursts { get; set; }

    protected override void LateUpdate()
    {
        if (Bar == null || Bursts == null) return;
        int fresh = 0;
        for (int i = 0; i < Bar.childCount; i++)
        {
            if (_seen.Add(Bar.GetChild(i).gameObject)) fresh++;
        }
        if (fresh > 0) Bursts.Add((Engine.Timing.TimeSeconds, Currency, fresh));
    }
}
