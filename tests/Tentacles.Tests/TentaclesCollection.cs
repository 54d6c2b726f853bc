namespace Tentacles.Tests;

/// <summary>Tests that make scene objects share the engine and run one at a time.</summary>
[CollectionDefinition("Tentacles", DisableParallelization = true)]
public sealed class TentaclesCollection
{
}
