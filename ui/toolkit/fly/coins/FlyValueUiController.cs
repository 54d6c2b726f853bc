using System.Collections;
using System.Numerics;
using DovraCommon.Touch;
using Engine;
using Engine.Tweening;

namespace DovraCommon.UI.Fly;

/// <summary>
/// Splits a reward into coins that burst out of a start point, hang there a moment and fly one after another to a
/// target, each carrying its share; a touch hurries them. Works in interface space, or in world space relative to a
/// camera so that coins keep their place on screen while the camera moves.
/// </summary>
public class FlyValueUiController : Behaviour
{
    public ValueItem? animationCoinPrefab;
    public FlyAnimationInfo flyAnimationInfo = new();
    public Engine.Rendering.Camera? renderCamera;

    // The id of the flight starts still waiting; a touch completes them all at once.
    private readonly object beforeStartFlyDelayAnimationInfo = new();

    // Runs that hold touch input off; the controller is one owner, so input comes back when the last of them ends.
    private int inputBlockingRuns;

    /// <summary>Starts a run of coins for <paramref name="reward"/>; nothing to split (a reward or a coin count of 0) ends it at once.</summary>
    public void StartValueAnimation(int reward, CoinAnimationCallbacks? callbacks, FlyAnimationInfo? info, ValueItem? template,
        bool isUiAnimaion, bool isNeedDisableInput, bool canSpeedUpOnTouch, Vector3 startPosition, Vector3 endPosition,
        Transform? relativeTransform)
    {
        StartCoroutine(CoinRoutine(reward, callbacks ?? new CoinAnimationCallbacks(), info ?? flyAnimationInfo,
            template ?? animationCoinPrefab, isUiAnimaion, isNeedDisableInput, canSpeedUpOnTouch, startPosition,
            endPosition, relativeTransform));
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        Tweens.Kill(beforeStartFlyDelayAnimationInfo);
        StopAllCoroutines();

        // Destroyed mid-flight (a scene change, a closed screen): the run's end never comes, so give input back here.
        if (inputBlockingRuns > 0)
        {
            inputBlockingRuns = 0;
            if (TouchManager.IsInstanceExist)
            {
                TouchManager.Instance.EnableInput(this);
            }
        }
    }

    private IEnumerator CoinRoutine(int reward, CoinAnimationCallbacks callbacks, FlyAnimationInfo settings, ValueItem? template,
        bool isUi, bool isNeedDisableInput, bool canSpeedUpOnTouch, Vector3 startPosition, Vector3 endPosition,
        Transform? relativeTransform)
    {
        if (!isUi)
        {
            if (renderCamera.IsAlive())
            {
                var toCamera = CameraRelativeSpace.WorldToLocal(renderCamera!.Transform);
                startPosition = Vector3.Transform(startPosition, toCamera);
                endPosition = Vector3.Transform(endPosition, toCamera);
                renderCamera.Depth = settings.cameraDepth;
            }
            else
            {
                Log.Warning("FlyValueUiController " + Name + " has no render camera: world positions are used as they are.", this);
            }
        }

        var count = Math.Min(settings.animationsCoinsCount, reward);
        if (count <= 0)
        {
            callbacks.animationEnded?.Invoke();
            yield break;
        }

        if (template is null)
        {
            Log.Error("FlyValueUiController " + Name + " has no coin template.", this);
            callbacks.animationEnded?.Invoke();
            yield break;
        }

        var step = reward / count;
        var assigned = 0;
        if (isNeedDisableInput)
        {
            BlockInput();
        }

        var relative = relativeTransform ?? Transform;
        var speedUp = canSpeedUpOnTouch ? flyAnimationInfo.coinsFlySpeedMultiply : 1f;
        var coins = new ValueItem[count];
        var started = new bool[count];
        var isSpedUp = false;

        void StartFlight(int index)
        {
            if (started[index] || !coins[index].IsAlive())
            {
                return;
            }

            started[index] = true;
            coins[index].StartAnimation(endPosition, callbacks.onStartFly, value =>
            {
                callbacks.onEndFly?.Invoke(value);
                if (index == count - 1)
                {
                    // The last index closes the run, even when an earlier coin lands after it.
                    Tweens.DelayedCall(settings.delayAfterAnimation, () => EndRun(callbacks, isNeedDisableInput), true).SetId(this);
                }
            });
        }

        for (var i = 0; i < count; i++)
        {
            var index = i;
            int value;
            if (index == count - 1)
            {
                value = reward - assigned;
            }
            else
            {
                value = step;
                assigned += step;
            }

            var coin = Instantiate(template, Transform);
            coins[index] = coin;
            coin.Initialize(startPosition, Transform, settings, value, isUi, relative, speedUp);
            callbacks.onInitialized?.Invoke(value, coin);

            if (canSpeedUpOnTouch && !isSpedUp && Input.GetMouseButtonDown(0))
            {
                isSpedUp = true;
                Tweens.Complete(beforeStartFlyDelayAnimationInfo);
                for (var j = 0; j < index; j++)
                {
                    StartFlight(j);
                }
            }

            if (isSpedUp)
            {
                StartFlight(index);
                coin.SpeedUp();
                continue;
            }

            Tweens.DelayedCall(settings.delayForStartFly, () => StartFlight(index), true).SetId(beforeStartFlyDelayAnimationInfo);
            if (!MathUtil.Approximately(settings.delayBetweenCoins, 0f))
            {
                yield return new WaitForSeconds(settings.delayBetweenCoins);
            }
        }
    }

    private void EndRun(CoinAnimationCallbacks callbacks, bool isNeedDisableInput)
    {
        if (isNeedDisableInput)
        {
            ReleaseInput();
        }

        callbacks.animationEnded?.Invoke();
    }

    private void BlockInput()
    {
        inputBlockingRuns++;
        TouchManager.DisableInputStatic(this);
    }

    private void ReleaseInput()
    {
        if (inputBlockingRuns == 0)
        {
            return;
        }

        inputBlockingRuns--;
        if (inputBlockingRuns == 0)
        {
            TouchManager.EnableInputStatic(this);
        }
    }
}
