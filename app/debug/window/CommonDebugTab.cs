namespace Game.Debug;

/// <summary>The tab that drives the running level and the wallet.</summary>
public sealed class CommonDebugTab : DebugTab
{
    public const string TAB_NAME = "Common";

    public override string TabName => TAB_NAME;
}
