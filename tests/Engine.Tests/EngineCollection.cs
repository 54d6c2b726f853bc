namespace Engine.Tests;

/// <summary>Tests that touch the engine's static state (objects, time, scenes, input) run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
