using System.Globalization;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Tests.integration;

// One headless battle at a fixed seed in a process of its own, for the test that two processes fight it alike:
// each process seeds the runtime's string and hash randomisation afresh. Prints a digest of every unit's
// position and hit points each second of battle, then the frame count, the winner and every unit's exact state.
string content = Arg("--content");
string battle = Arg("--battle");
int seed = int.Parse(Arg("--seed"), CultureInfo.InvariantCulture);
int maxFrames = int.Parse(Arg("--max-frames"), CultureInfo.InvariantCulture);

using var rig = new BattleRig(content, seed);
if (!rig.Start(battle))
{
    Console.Error.WriteLine($"The battle '{battle}' did not start.");
    return 1;
}
int frame = 0;
for (; frame < maxFrames && rig.State != GAMESTATES.GAME_OVER; frame++)
{
    rig.Step();
    if (frame % 60 == 0) Console.WriteLine($"{frame} {Digest(rig):x16}");
}
TEAM_SIDE winner = new[] { TEAM_SIDE.BLUE, TEAM_SIDE.RED }.FirstOrDefault(
    s => rig.Team(s).result == QuorData.Scripts.GameResult.VICTORY, TEAM_SIDE.NONE);
Console.WriteLine($"frames {frame} winner {winner}");
foreach (Unit unit in rig.Units) Console.WriteLine($"{unit.name} {Bits(unit.transform.position)} {Bits(unit.HP)}");
return 0;

string Arg(string name)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : throw new ArgumentException($"{name} is missing.");
}

static ulong Digest(BattleRig rig)
{
    // FNV-1a over the exact bits, so a difference in the last place shows.
    ulong hash = 14695981039346656037;
    foreach (Unit unit in rig.Units)
    {
        Vector3 p = unit.transform.position;
        foreach (float value in new[] { p.x, p.y, p.z, unit.HP })
        {
            hash = (hash ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211;
        }
    }
    return hash;
}

static string Bits(object value) => value switch
{
    Vector3 v => $"{BitConverter.SingleToUInt32Bits(v.x):x8},{BitConverter.SingleToUInt32Bits(v.y):x8},{BitConverter.SingleToUInt32Bits(v.z):x8}",
    float f => BitConverter.SingleToUInt32Bits(f).ToString("x8", CultureInfo.InvariantCulture),
    _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty,
};
