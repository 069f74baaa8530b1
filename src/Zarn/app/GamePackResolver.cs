using MessagePack;

namespace Zarn.App;

/// <summary>
/// The formatters of the game's packed contracts, written by the packer's source generator at build time; the
/// standard resolver finds them before it would emit any at run time. It sits with the composition root because
/// it names contracts of every layer.
/// </summary>
[GeneratedMessagePackResolver]
internal partial class GamePackResolver;
