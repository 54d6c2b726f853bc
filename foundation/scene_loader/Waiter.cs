using System.Collections;
using Engine;
using Engine.Hosting;

namespace DovraCommon.Scenes;

/// <summary>Runs routines that wait across frames for plain objects that have no component of their own.</summary>
public sealed class Waiter : Behaviour
{
    /// <summary>Waits one frame, then runs the action (none: nothing).</summary>
    public IEnumerator WaitNextFrame(Action? action)
    {
        // Asked for between frames, "the next frame" is the one after the coming one: a single scene load
        // requested now only lands at the end of the coming frame.
        var startedBetweenFrames = !FrameLoop.InFrame;
        yield return null;
        if (startedBetweenFrames)
        {
            yield return null;
        }

        action?.Invoke();
    }

    public void CallNextFrame(Action? action)
    {
        StartCoroutine(WaitNextFrame(action));
    }
}
