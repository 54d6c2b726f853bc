namespace Desktop.Tests.Window;

/// <summary>Window tests run one at a time on the fixture's window thread.</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
}
