using System.Numerics;
using DovraCommon.UI.Fly;
using Engine;
using Engine.UI;
using Pelvo.Pool;

namespace View.Windows;

/// <summary>
/// Coins flying from a point into a bar. While they fly the bar stops following the wallet and counts up coin by coin;
/// at the last landing it follows the wallet again, so it ends exactly on the stored amount.
/// </summary>
public sealed class CurrencyFlying : IDisposable
{
    private readonly CurrencyBar currencyBar;
    private readonly CurrencyBarController currencyBarController;
    private readonly FlyAnimationController flyAnimationController;
    private readonly Image flyingImage;
    private readonly Transform parent;

    public CurrencyFlying(FlyAnimationConfig flyAnimationConfig, Image flyingImage, Transform parent, CurrencyBarController currencyBarController)
    {
        this.flyingImage = flyingImage;
        this.parent = parent;
        this.currencyBarController = currencyBarController;
        currencyBar = currencyBarController.CurrencyBar;
        flyAnimationController = new FlyAnimationController(flyAnimationConfig.Copy());
    }

    public FlyAnimationController FlyAnimationController => flyAnimationController;

    public void Start(int amount, bool shouldAddAmountToBar, Vector3 startPosition, Action? callback)
    {
        if (shouldAddAmountToBar)
        {
            currencyBarController.StopSubscribing();
        }

        var endPosition = currencyBar.IconRectTransform?.Position ?? currencyBar.Transform.Position;
        int flying = 0;
        flying = flyAnimationController.StartFlyAnimation(amount, startPosition, endPosition, CreateItem,
            (_, item, _) =>
            {
                if (shouldAddAmountToBar && flying > 0)
                {
                    currencyBarController.SetAmount(currencyBarController.CurrentAmount + amount / flying);
                }

                PelvoPool.Despawn(item.GameObject);
            },
            () =>
            {
                // Nothing to fly ends at once as well: the caller is waiting (input off) for this to close its window.
                if (shouldAddAmountToBar)
                {
                    currencyBarController.StartSubscribing();
                    currencyBarController.UpdateBar();
                }

                callback?.Invoke();
            });
    }

    public void Dispose() => flyAnimationController.Dispose();

    private Transform CreateItem()
    {
        var image = PelvoPool.Spawn(flyingImage, parent, false, false)!;
        image.Sprite = currencyBar.IconSprite;
        image.GameObject.SetActive(true);
        return image.Transform;
    }
}
