using System.Numerics;
using Engine;

namespace DovraCommon.UI.Fly;

/// <summary>
/// Sends up to the configured number of items from a start to an end point and reports each arrival and the last.
/// A start with nothing to fly reports the end at once, so a caller waiting for it (with input off) never hangs.
/// </summary>
public sealed class FlyAnimationController : IDisposable
{
    private readonly FlyAnimationConfig flyAnimationConfig;
    private readonly List<FlyingItem> flyingItems = new();
    private int currentFlyingItemsCount;

    public FlyAnimationController(FlyAnimationConfig flyAnimationConfig)
    {
        this.flyAnimationConfig = flyAnimationConfig.Copy();
    }

    public IReadOnlyList<FlyingItem> FlyingItems => flyingItems;

    public int CurrentFlyingItemsCount => currentFlyingItemsCount;

    /// <summary>Starts the items (replacing any still under way) and returns how many fly.</summary>
    /// <exception cref="ArgumentException">The configured maximum is negative.</exception>
    public int StartFlyAnimation(int amount, Vector3 startPosition, Vector3 endPosition, Func<Transform> createItem,
        Action<int, Transform, int>? itemFlew, Action? callback)
    {
        StopAll();
        flyingItems.Clear();
        int count = Math.Clamp(amount, 0, flyAnimationConfig.maxFlyElementsCount);
        currentFlyingItemsCount = count;
        if (count == 0)
        {
            callback?.Invoke();
            return 0;
        }

        for (int i = 0; i < count; i++)
        {
            var transform = createItem();
            var item = new InGameFlyingItem(transform, i, startPosition, endPosition, flyAnimationConfig.Copy());
            flyingItems.Add(item);
            item.StartFly(index =>
            {
                itemFlew?.Invoke(index, transform, currentFlyingItemsCount);
                currentFlyingItemsCount--;
                if (currentFlyingItemsCount == 0)
                {
                    callback?.Invoke();
                }
            });
        }

        return count;
    }

    public void StopAll()
    {
        foreach (var item in flyingItems)
        {
            item.StopFly();
        }
    }

    public void Dispose()
    {
        StopAll();
        flyingItems.Clear();
    }
}
