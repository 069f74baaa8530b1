/*
 * Tests the script boundary from both sides. One test runs a script that uses the listed
 * operations and checks their effect on real models. Another asks the compiler settings about the
 * members found by reflection and compares the reachable names with the list. The last feeds short
 * forbidden scripts to the compiler and expects an error that names the cause. Opening a new
 * member to scripts therefore means updating the table of listed names as well.
 */
using System.Reflection;
using Framework.QuorScript;
using Kruv;
using QuorData;
using Vexel;
using Zarn.Game;

namespace Zarn.Tests.game.offers;

/// <summary>
/// Record and card scripts reach the offer manager and the daily deals through the operations listed for them,
/// and through nothing else of either: not another member, not an accessor or event method called by name, not an
/// inherited member, not a setter of a listed getter.
/// </summary>
public sealed class OfferScriptSurfaceTests : IDisposable
{
    private readonly OfferWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ARecordScriptShowsTheOfferAndACardScriptTakesItsDeal()
    {
        SpecialOfferModel high = _world.Push("highRange_bundle");
        // Gives the pushed offer a moment to start, since an offer that has not started is not
        // displayed.
        _world.Run(1);
        // Compiling this text is already part of the test, because it fails if one of the
        // operations it names is not reachable.
        var program = new QuorScriptProgram("""
            bool take(DailyDealModel deal, IInterfaceElement card) {
                SpecialOfferManager.Instance.DisplayMostImportantActiveOffer();
                deal.RegisterCard(card);
                if (deal.wasCollected == false) { deal.Collect(card); deal.TryToBuy(card); }
                return deal.wasCollected;
            }
            """, "offers", new VariablesContext());
        var deal = new DailyDealModel();
        var card = new Card();

        // The deal is not collected yet, so this call enters the branch with Collect and TryToBuy.
        object? taken = program.GetFunction("take")!.CallFunction([deal, card]);
        Assert.Same(high, _world.Manager.displayedOffer);
        // Checked before the second call, which displays an offer again.
        Assert.Equal(1, high.displayed);
        // Set from C#, as scripts have no setter for it. The second call then skips the branch and
        // returns true.
        deal.wasCollected = true;
        object? takenLater = program.GetFunction("take")!.CallFunction([deal, card]);

        Assert.Same(card, deal.card);
        // A deal without a pack buys nothing, and each attempt binds the registered card again.
        Assert.Equal(2, card.Binds);
        Assert.Equal((false, true), ((bool)taken!, (bool)takenLater!));
    }

    /// <summary>
    /// Names that scripts may reach, for each type. A property appears twice, as itself and as its
    /// get_ accessor, because reflection returns both and each is judged separately. The empty list
    /// means that scripts may name the type but use none of its members.
    /// </summary>
    public static TheoryData<Type, string[]> Listed => new()
    {
        { typeof(SpecialOfferManager), ["get_Instance", "Instance", "DisplayMostImportantActiveOffer"] },
        { typeof(DailyDealModel), ["get_wasCollected", "wasCollected", "RegisterCard", "TryToBuy", "Collect"] },
        { typeof(IInterfaceElement), [] },
    };

    [Theory]
    [MemberData(nameof(Listed))]
    public void OnlyTheListedMembersAreReachable(Type owner, string[] listed)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static |
                                 BindingFlags.FlattenHierarchy;
        // Reflection on an interface does not return the members of object, so they are added by
        // hand. For the classes this repeats names, which Distinct removes below.
        var members = owner.GetMembers(all).Concat(typeof(object).GetMembers(all)).ToList();

        var reachable = members.Where(m => ScriptCompilerSettings.IsMemberReachable(owner, m))
            .Select(m => m.Name).Distinct().Order();

        Assert.True(ScriptSurface.IsTypeVisible(owner));
        // Keeps the comparison from passing for lack of candidates: the scan must have found at
        // least one event or setter, the kinds that have to be refused.
        Assert.Contains(members, m => m is EventInfo || m.Name.StartsWith("set_", StringComparison.Ordinal));
        // Both sides are sorted, so the order in the table does not matter. A missing name fails
        // the test just as an extra one does.
        Assert.Equal(listed.Order(), reachable);
    }

    /// <summary>
    /// Each row pairs a script with a part of the error it must cause. Variables set to null are
    /// enough, since compilation fails before anything could run.
    /// </summary>
    [Theory]
    [InlineData("SpecialOfferManager.Instance.InitDailyDeals();", "InitDailyDeals")]
    [InlineData("bool b = SpecialOfferManager.Instance.ShallDisplayAForcedSpecialOffer();", "ShallDisplayAForced")]
    [InlineData("int t = SpecialOfferManager.Instance.timeBetweenSpecialOffer;", "is not accessible from scripts")]
    [InlineData("SpecialOfferManager.Instance.timeBetweenSpecialOffer = 0;", "is not accessible from scripts")]
    [InlineData("SpecialOfferManager.Instance.set_timeBetweenSpecialOffer(0);", "set_timeBetweenSpecialOffer")]
    [InlineData("SpecialOfferManager.Instance = null;", "Value cannot be modified")]
    [InlineData("SpecialOfferManager.set_Instance(null);", "set_Instance")]
    [InlineData("SpecialOfferManager.Instance.SpendingSource = null;", "is not accessible from scripts")]
    [InlineData("string s = SpecialOfferManager.Instance.ToString();", "ToString")]
    [InlineData("SpecialOfferManager.Instance.add_Changed(null);", "add_Changed")]
    [InlineData("object m = new SpecialOfferManager();", "SpecialOfferManager")]
    [InlineData("DailyDealModel d = new DailyDealModel();", "DailyDealModel")]
    [InlineData("DailyDealModel d = null; d.wasCollected = true;", "Value cannot be modified")]
    [InlineData("DailyDealModel d = null; d.set_wasCollected(true);", "set_wasCollected")]
    [InlineData("DailyDealModel d = null; d.RefreshCard();", "RefreshCard")]
    [InlineData("DailyDealModel d = null; object p = d.pack;", "is not accessible from scripts")]
    [InlineData("IInterfaceElement e = null; e.Update();", "Update")]
    [InlineData("IInterfaceElement e = null; bool b = e.IsDestroyed;", "is not accessible from scripts")]
    public void AnythingElseFailsToCompile(string text, string expected)
    {
        // The constructor itself compiles and throws; no function of the script is called.
        var error = Assert.Throws<CompilationException>(() =>
            new QuorScriptProgram(text, "offers", new VariablesContext()));
        Assert.Contains(expected, error.Message);
    }

    // A card as the deals see one: it counts how often a deal binds it.
    private sealed class Card : IInterfaceElement
    {
        public int Binds { get; private set; }
        public bool IsDestroyed => false;
        public GameObject? UIGameObject => null;
        public GameObject? WidgetObject => null;
        public IInterfaceWindow? RootWindow => null;
        public float Opacity { get; set; }
        public object? DataContext { get; private set; }

        public void Update()
        {
        }

        public void BindData(object? data)
        {
            DataContext = data;
            Binds++;
        }

        public object? CallFunction(string functionName, params object?[] args) => null;
    }
}
