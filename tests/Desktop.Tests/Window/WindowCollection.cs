namespace Desktop.Tests.Window;

/// <summary>Tests with a real window run one at a time and share the window (and its GL thread).</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
}
