using Engine;

namespace Game.Debug;

/// <summary>The main tab's options that need an explicit set-up: the frame-rate switch.</summary>
public class OptionsDebugGroup : DebugGroup
{
    public IsNeedShowFpsOption? isNeedShowFpsOption;

    public override void Initialize()
    {
        if (isNeedShowFpsOption.IsAlive())
        {
            isNeedShowFpsOption!.Initialize();
        }
    }
}
