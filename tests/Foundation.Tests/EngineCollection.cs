namespace Foundation.Tests;

/// <summary>Tests that touch the engine's static state (preferences, random source, scenes) run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
