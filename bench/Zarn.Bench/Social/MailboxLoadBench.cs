using BenchmarkDotNet.Attributes;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Bench.Social;

/// <summary>
/// The clean-up of a loaded mailbox of 100 mails, 40 of them missions for 10 objectives (so 30 later duplicates):
/// the duplicate check, then the entry rules over every mail kept, as an invitation clean-up runs them. The
/// mailbox's one-pass check beside the reference form that restarts from the first mail after each removal; both
/// keep the same mails in the same order.
/// </summary>
[MemoryDiagnoser]
public class MailboxLoadBench
{
    private const int Mails = 100;
    private const int Objectives = 10;
    private MailModel[] _stored = [];
    private MailManager _mailbox = null!;
    private Vexel.Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        _mailbox = new MailManager();
        _mailbox.Initialize();
        int missions = 0;
        _stored = new MailModel[Mails];
        for (int i = 0; i < Mails; i++)
        {
            var mail = new MailModel { uniqueID = "mail-" + i, type = MailType.INFORMATION };
            if (i % 5 < 2)
            {
                mail.type = MailType.OBJECTIVE;
                mail.objective = new ObjectiveModel { refID = "objective-" + (missions++ % Objectives) };
            }
            _stored[i] = mail;
        }

        string[] kept = Ids(OnePass);
        string[] reference = Ids(RestartFromFirst);
        if (kept.Length != Mails - 30 || !kept.SequenceEqual(reference))
        {
            throw new InvalidOperationException("The two clean-ups keep different mails");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public int OnePass() => Load(static mailbox => mailbox.CheckForDuplicate());

    [Benchmark(Baseline = true)]
    public int RestartFromFirst() => Load(ReferenceCheckForDuplicate);

    private string[] Ids(Func<int> clean)
    {
        clean();
        return _mailbox.allPendingMail!.Select(static m => m.uniqueID!).ToArray();
    }

    private int Load(Action<MailManager> checkForDuplicate)
    {
        var pending = _mailbox.allPendingMail!;
        pending.Clear();
        foreach (MailModel mail in _stored) pending.Add(mail);
        checkForDuplicate(_mailbox);
        int valid = 0;
        foreach (MailModel mail in pending) valid += _mailbox.IsNewMailValid(mail) ? 1 : 0;
        return valid;
    }

    // The duplicate check as first stated: compare each mail with every later one, and after a removal start
    // again from the first mail.
    private static void ReferenceCheckForDuplicate(MailManager mailbox)
    {
        var pending = mailbox.allPendingMail!;
        bool removed;
        do
        {
            removed = false;
            for (int i = 0; i < pending.Count && !removed; i++)
            {
                for (int j = i + 1; j < pending.Count; j++)
                {
                    MailModel first = pending[i];
                    MailModel later = pending[j];
                    if (first.type != MailType.OBJECTIVE || later.type != MailType.OBJECTIVE) continue;
                    if (first.objective == null || later.objective == null) continue;
                    if (first.objective?.refID != later.objective?.refID) continue;
                    pending.Remove(later);
                    removed = true;
                    break;
                }
            }
        }
        while (removed);
    }
}
