using Engine;

namespace DovraCommon.HelpersInInspectors;

/// <summary>Marks where the banner sits while designing screens; it does nothing in the game.</summary>
public sealed class AdsBannerDebugger : Behaviour
{
}
