using DovraCommon.UI.Buttons;
using Engine;
using Engine.UI;

namespace View.Windows;

/// <summary>A menu play button: the sequence's name and the level it launches, each capped to its width.</summary>
public sealed class PlayLevelButton : CustomButton
{
    public Text? sequenceText;
    public float maxSequenceTextWidth = 220f;
    public Text? levelText;
    public float maxLevelTextWidth = 273f;

    public void Setup(string sequenceTextValue, string levelTextValue)
    {
        Fit(sequenceText, sequenceTextValue, maxSequenceTextWidth);
        Fit(levelText, levelTextValue, maxLevelTextWidth);
    }

    private static void Fit(Text? text, string value, float maxWidth)
    {
        if (text == null)
        {
            return;
        }

        text.Content = value;
        text.RectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, Math.Min(text.PreferredWidth, maxWidth));
    }
}
