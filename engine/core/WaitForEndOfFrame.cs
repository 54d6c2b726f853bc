namespace Engine;

/// <summary>Resumes the coroutine at the end of this frame, after rendering.</summary>
public sealed class WaitForEndOfFrame
{
}
