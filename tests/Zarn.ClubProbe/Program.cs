using Zarn.ClubProbe;

// A second player in a process of its own against a running backend: logs in (as a new player, or as the one its
// data folder keeps) and performs scripted steps, one result line each. Steps come as "--step 'verb args'" in
// order, or one per line on the standard input when none is given. A step that fails prints "<verb> failed ..."
// and the probe goes on; the exit code is 0 only when every step succeeded.
string backend = Arg("--backend") ?? throw new ArgumentException("--backend URL is missing.");
string data = Arg("--data") ?? Directory.CreateTempSubdirectory("zarn-club-probe-").FullName;
var steps = new List<string>();
for (int i = 0; i + 1 < args.Length; i++)
{
    if (args[i] == "--step") steps.Add(args[++i]);
}

using var world = new ProbeWorld(backend, data);
if (!world.LogIn())
{
    Console.WriteLine("login failed");
    return 1;
}
Console.WriteLine("login " + world.ProfileId);
var social = new SocialSteps(world);
var clubs = new ClubSteps(world);
var chat = new ChatSteps(world);
bool allGood = true;
// Standard input is read a line at a time, each step run before the next line is asked for and closed by an
// "end VERB" line: a caller may wait for a step's lines before it writes the next one.
bool interactive = steps.Count == 0;
foreach (string step in steps.Count > 0 ? steps : StandardInput())
{
    int cut = step.IndexOf(' ', StringComparison.Ordinal);
    string verb = cut < 0 ? step : step[..cut];
    string rest = cut < 0 ? string.Empty : step[(cut + 1)..];
    StepResult result = social.Run(verb, rest) ?? clubs.Run(verb, rest) ?? chat.Run(verb, rest)
        ?? new StepResult(false, ["unknown step"]);
    allGood &= result.Succeeded;
    foreach (string line in result.Lines) Console.WriteLine(verb + " " + (result.Succeeded ? "" : "failed ") + line);
    if (interactive) Console.WriteLine("end " + verb);
}
return allGood ? 0 : 2;

static IEnumerable<string> StandardInput()
{
    for (string? line = Console.ReadLine(); line != null; line = Console.ReadLine())
    {
        if (line.Trim().Length > 0) yield return line.Trim();
    }
}

string? Arg(string name)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}
