using System.Globalization;
using Engine;
using Engine.UI;
using View.UI.Linker;

namespace View.UI.Bars;

/// <summary>The level number hung over the board by <see cref="UiToInGameLinker"/>.</summary>
public class LevelViewBar : Behaviour, IUiToInGameLinkedElement
{
    public const string LEVEL_TEXT_PREFIX = "LEVEL ";

    public RectTransform? rectTransform;
    public Text? levelText;

    /// <summary>The bar's rectangle; its own when the template left the field empty.</summary>
    public RectTransform RectTransform => rectTransform ?? (RectTransform)Transform;

    public int Priority => 0;

    public bool IsShowed => GameObject.ActiveSelf;

    public void SetLevel(int level)
    {
        if (levelText is null)
        {
            Log.Warning("LevelViewBar " + Name + " has no level text.", this);
            return;
        }

        levelText.Content = LEVEL_TEXT_PREFIX + level.ToString(CultureInfo.InvariantCulture);
    }
}
