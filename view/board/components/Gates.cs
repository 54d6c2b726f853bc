/*
 * Moves each listed gate to its own target position, either at once or through tweens that share
 * one set of animation settings.
 */
using System.Numerics;
using DovraCommon.UI.Animations.Elements;
using Engine;
using Engine.Tweening;

namespace View.InGameGrid;

/// <summary>Gates that slide open. Nothing in the game uses them.</summary>
public class Gates : Behaviour
{
    public GateInfo[] gates = Array.Empty<GateInfo>();
    public TweenAnimationInfo animationInfo = new();

    public void OpenGates(bool isImmediate)
    {
        foreach (var info in gates)
        {
            // An entry with no transform is skipped so that the remaining gates still open.
            if (info.gate is null) continue;
            if (isImmediate) info.gate.Position = info.movePosition;
            else animationInfo.Setup(info.gate.DoLocalMove(info.movePosition, animationInfo.Duration), (object)info);
        }
    }

    [Serializable]
    public class GateInfo
    {
        public Transform? gate;
        public Vector3 movePosition;
    }
}
