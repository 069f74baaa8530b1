using Framework.QuorScript;
using Vexel.Tests.Support;

namespace Zarn.Tests.script;

/// <summary>Calls into .NET members: numbers and value types cross without a box.</summary>
public sealed class HostCallTests
{
    // Floats, doubles and longs into host members and back out, ints widened into them, a float field, a list's
    // indexer, a float array read and written, value types held in variables, and the operators on those numbers
    // between calls.
    private const string Numbers = """
        float f = 0.25f; double d = 0.5; long l = 3l; float far = 0.0f; float sum = 0.0f;
        Vector3 a = new Vector3(1.0f, 2.0f, 2.0f); Vector3 b = new Vector3(0.0f, 0.0f, 0.0f);
        List<float> xs = new List<float>(); xs.Add(1.5f); xs.Add(3.5f); xs.Add(2.5f); float top = 0.0f;
        float[] ys = new float[2]; ys[1] = 4.5f;
        void run(int n) {
            sum = 0.0f;
            for (int i = 0; i < n; i++) {
                f = Mathf.Max(f, i);
                d = Math.Max(d, Math.Sqrt(i));
                l = Math.Max(l, Math.BigMul(i, i));
                far = Mathf.Max(far, Vector3.Distance(a, b));
                far = Mathf.Max(a.z, far);
                top = Mathf.Max(top, xs[i % 3]);
                ys[0] = Mathf.Min(f, ys[1]);
                if (f * 0.5f > far) sum = sum + Mathf.Abs(-far) / 2.0f;
            }
        }
        """;

    [Fact]
    public void NumbersAndValueTypesReachHostMembersWithoutABox()
    {
        var program = new QuorScriptProgram(Numbers, "calls", new VariablesContext());
        program.Exec();
        FunctionDefinition run = program.GetFunction("run")!;
        object?[] turns = [1000];
        // The first calls compile the members' delegates and fill the argument spares.
        for (int i = 0; i < 3; i++) run.CallFunction(turns);

        Assert.Equal(0, Allocations.Least(() => run.CallFunction(turns)));
        Assert.Equal(999f, program.GetVariable("f")!.GetValue());
        Assert.Equal(Math.Sqrt(999), program.GetVariable("d")!.GetValue());
        Assert.Equal(999L * 999L, program.GetVariable("l")!.GetValue());
        Assert.Equal(3f, program.GetVariable("far")!.GetValue());
        Assert.Equal(3.5f, program.GetVariable("top")!.GetValue());
        Assert.Equal([4.5f, 4.5f], (float[])program.GetVariable("ys")!.GetValue()!);
        // Once f has reached 999, every turn adds half of 3.
        Assert.Equal(1500f, program.GetVariable("sum")!.GetValue());
    }

    public static TheoryData<string, object> Values => new()
    {
        // An int widened into a long parameter, and a long result, keep their types.
        { "object r = Math.Max(2l, 3);", 3L },
        { "object r = Mathf.Max(1, 2.5f);", 2.5f },
        { "double r = Math.Max(1.5f, 1.25);", 1.5 },
        { "object r = Math.Abs(-7l);", 7L },
        { "float x = 2.0f; object r = Mathf.Max(x, x);", 2f },
        // An int stored into a long array widens; elements and indexers give their own type.
        { "long[] a = new long[2]; a[1] = 3; object r = a[1];", 3L },
        { "double[] a = new double[1]; a[0] = 1.5f; object r = a[0] * 2;", 3.0 },
        { "List<long> a = new List<long>(); a.Add(4l); object r = a[0];", 4L },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void ResultsKeepTheirTypes(string text, object expected)
    {
        var program = new QuorScriptProgram(text, "calls", new VariablesContext());
        program.Exec();
        Assert.Equal(expected, program.GetVariable("r")!.GetValue());
    }
}
