using MessagePack;

namespace Zarn.Tests;

// The packer's source generator writes one resolver per assembly; this names the tests' own apart from the game's,
// whose internals the tests see.
[GeneratedMessagePackResolver]
internal partial class TestPackResolver;
