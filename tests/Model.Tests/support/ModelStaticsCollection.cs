namespace Model.Tests.Support;

/// <summary>Tests that touch static state (remote switches, random source, preference store, log sinks) run one at a time.</summary>
[CollectionDefinition("Model statics", DisableParallelization = true)]
public sealed class ModelStaticsCollection
{
}
