namespace Game.Debug;

/// <summary>The game's debug window; everything it does comes from its tabs.</summary>
public sealed class DebugWindow : TabsDebugWindow
{
}
