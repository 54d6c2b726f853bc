using DovraCommon.Touch;
using Engine;

namespace Game.Debug;

/// <summary>The developer's way into the debug tools on the desktop: F1 raises the touch gate's debug event.</summary>
public sealed class DebugKeyTrigger : Behaviour
{
    public const KeyCode DEBUG_KEY = KeyCode.F1;

    protected override void Update()
    {
        if (Input.GetKeyDown(DEBUG_KEY))
        {
            TouchManager.RaiseOnDebug();
        }
    }
}
