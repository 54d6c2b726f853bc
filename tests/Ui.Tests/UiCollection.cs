namespace Ui.Tests;

/// <summary>Tests that touch the engine's static state (objects, time, input, tweens) run one at a time.</summary>
[CollectionDefinition("Ui", DisableParallelization = true)]
public sealed class UiCollection
{
}
