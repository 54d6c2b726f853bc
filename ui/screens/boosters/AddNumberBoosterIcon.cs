using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Boosters;
using Game.Extensions;

namespace View.Windows;

/// <summary>The add-number booster's icon: shows the number it adds and scales its parts to the icon's width.</summary>
public sealed class AddNumberBoosterIcon : BoosterIcon
{
    public const string ADD_MOVES_PREFIX = "+";

    public RectTransform? mainRectTransform;
    public float referenceWidth = 147f;
    public List<RectTransform> scaledParents = new();
    public Text[] addMovesTexts = Array.Empty<Text>();

    private bool isScaleFixed;

    protected override void Awake()
    {
        var booster = GameExtensions.Container?.TryResolve<PlayerBoostersManager>()?.GetBooster<AddNumberBooster>();
        if (booster == null)
        {
            return;
        }

        foreach (var text in addMovesTexts)
        {
            if (text != null)
            {
                text.Content = ADD_MOVES_PREFIX + booster.AddedNumber.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    protected override void Update()
    {
        // Once, on the first frame: by then the button's layout has given the icon its real size.
        if (isScaleFixed)
        {
            return;
        }

        isScaleFixed = true;
        if (mainRectTransform == null || referenceWidth <= 0f)
        {
            return;
        }

        float factor = mainRectTransform.Rect.Width / referenceWidth;
        foreach (var parent in scaledParents)
        {
            if (parent != null)
            {
                parent.LocalScale *= new Vector3(factor);
            }
        }
    }
}
