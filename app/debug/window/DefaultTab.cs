namespace Game.Debug;

/// <summary>The first tab: the options and the doors to the console, the config editor and the clock.</summary>
public sealed class DefaultTab : DebugTab
{
    public const string TAB_NAME = "MAIN";

    public override string TabName => TAB_NAME;
}
