using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using Engine;

namespace DovraCommon.UI;

/// <summary>
/// Keeps a panel inside the part of the screen that notches and rounded corners leave free, on the chosen axes. The
/// scales multiply the safe edges' pixel coordinates. Applied when created and again through <see cref="UpdateArea"/>;
/// with <see cref="followsScreenChanges"/> also whenever the screen's size or safe area changes (a resized desktop
/// window, a banner that comes or goes), before the interface is laid out.
/// </summary>
public sealed class SafeArea : Behaviour
{
    public RectTransform? rectTransform;
    public bool isSafeAreaX;
    public MinMaxValue scaleX = new(1f, 1f);
    public bool isSafeAreaY = true;
    public MinMaxValue scaleY = new(1f, 1f);
    public bool followsScreenChanges;

    private Rect safeArea;
    private Rect appliedScreenSafeArea;
    private Vector2 appliedScreenSize;

    public Rect LastSafeArea => safeArea;

    protected override void Awake()
    {
        rectTransform ??= Transform as RectTransform;
        UseSafeArea();
    }

    public void UpdateArea(bool isSafeAreaX, bool isSafeAreaY)
    {
        this.isSafeAreaX = isSafeAreaX;
        this.isSafeAreaY = isSafeAreaY;
        UseSafeArea();
    }

    protected override void LateUpdate()
    {
        if (followsScreenChanges && (Screen.SafeArea != appliedScreenSafeArea || new Vector2(Screen.Width, Screen.Height) != appliedScreenSize))
        {
            UseSafeArea();
        }
    }

    public void UseSafeArea()
    {
        var r = Screen.SafeArea;
        float width = Screen.Width, height = Screen.Height;
        appliedScreenSafeArea = r;
        appliedScreenSize = new Vector2(width, height);
        float left, right, bottom, top;
        var stored = r;
        if (isSafeAreaX)
        {
            left = r.X * scaleX.minValue;
            right = (r.X + r.Width) * scaleX.maxValue;
        }
        else
        {
            left = 0f;
            right = width;
            stored = new Rect(0f, stored.Y, width, stored.Height);
        }

        if (isSafeAreaY)
        {
            bottom = r.Y * scaleY.minValue;
            top = (r.Y + r.Height) * scaleY.maxValue;
        }
        else
        {
            bottom = 0f;
            top = height;
            stored = new Rect(stored.X, 0f, stored.Width, height);
        }

        safeArea = stored;
        if (rectTransform is null || width <= 0f || height <= 0f)
        {
            return;
        }

        rectTransform.AnchorMin = new Vector2(left / width, bottom / height);
        rectTransform.AnchorMax = new Vector2(right / width, top / height);
    }
}
