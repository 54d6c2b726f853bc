using System.Collections;

namespace Engine;

/// <summary>A routine started with <see cref="Behaviour.StartCoroutine"/>; yield it from another routine to wait for it.</summary>
public sealed class Coroutine
{
    internal readonly Behaviour owner;
    internal IEnumerator current;
    internal List<IEnumerator>? outer;
    internal CoroutineWait wait;
    internal double resumeAt;
    internal int yieldFrame;
    internal CustomYieldInstruction? custom;
    internal Coroutine? awaited;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        current = routine;
    }

    /// <summary>True once the routine has run to its end, was stopped, failed or its owner went away.</summary>
    public bool IsDone { get; internal set; }
}
