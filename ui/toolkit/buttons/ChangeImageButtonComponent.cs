/*
 * Shows one of two pictures and swaps them on each click of the engine button; which one is
 * showing is read back from the first image's active state, so no separate toggle state is kept.
 */
using Engine;
using Engine.UI;

namespace DovraCommon.UI.Buttons;

/// <summary>A two-picture toggle: each click shows the other image.</summary>
public sealed class ChangeImageButtonComponent : Behaviour
{
    public bool isFirstImage = true;
    public Image? firstImage;
    public Image? secondImage;
    public Button? button;

    /// <summary>
    /// Set once ChangeImage has chosen a picture, so an Awake that runs later keeps that choice
    /// instead of going back to isFirstImage.
    /// </summary>
    private bool isImageSelected;

    protected override void Awake()
    {
        button ??= GameObject.GetComponent<Button>();
        button?.OnClick.AddListener(Toggle);
        if (!isImageSelected)
        {
            Show(isFirstImage);
        }
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(Toggle);

    public void ChangeImage(bool useFirstImage)
    {
        Show(useFirstImage);
        isImageSelected = true;
    }

    private void Toggle()
    {
        bool firstShown = firstImage.IsAlive() && firstImage!.GameObject.ActiveSelf;
        Show(!firstShown);
    }

    private void Show(bool first)
    {
        if (firstImage.IsAlive()) firstImage!.GameObject.SetActive(first);
        if (secondImage.IsAlive()) secondImage!.GameObject.SetActive(!first);
    }
}
