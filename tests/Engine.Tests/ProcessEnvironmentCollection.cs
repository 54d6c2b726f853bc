namespace Engine.Tests;

/// <summary>
/// Tests that change the process's environment (the data folder variables) run alone, after the others: every game
/// run in the process reads it.
/// </summary>
[CollectionDefinition("Process environment", DisableParallelization = true)]
public sealed class ProcessEnvironmentCollection
{
}
