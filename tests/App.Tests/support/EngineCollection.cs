namespace App.Tests.Support;

/// <summary>Every test here drives the one engine and its statics: none runs beside another.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
