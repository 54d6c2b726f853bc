namespace Engine.Tweening;

/// <summary>A zero-length tween whose delay is the wait; its callback is its OnComplete.</summary>
internal sealed class DelayedCallTween : Tween
{
    internal DelayedCallTween(TweenManager manager, float delay) : base(manager, Ease.Linear)
    {
        this.delay = delay > 0f ? delay : 0f;
    }

    public override bool IsSequence => false;

    private protected override bool ApplyAt(int loopIndex, float loopPosition, bool callbacks, int gen) => true;
}
