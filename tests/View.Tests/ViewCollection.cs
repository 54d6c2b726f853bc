namespace View.Tests;

/// <summary>Tests that drive the engine (objects, time, tweens, the pool) run one at a time.</summary>
[CollectionDefinition("Engine")]
public sealed class ViewCollection
{
}
