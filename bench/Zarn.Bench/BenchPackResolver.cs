using MessagePack;

namespace Zarn.Bench;

// The packer's source generator writes one resolver per assembly; this names the benchmarks' own apart from those
// of the game and the tests, whose internals they see.
[GeneratedMessagePackResolver]
internal partial class BenchPackResolver;
