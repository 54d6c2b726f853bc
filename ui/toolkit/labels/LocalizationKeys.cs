using System.Text;
using Engine;

namespace DovraCommon.UI;

/// <summary>Keys made from where a label sits and what it says: "panel_tryagain" for "Try Again!" in a panel named Panel.</summary>
public static class LocalizationKeys
{
    /// <summary>The name of the ancestor just below the hierarchy's root, "_", then the text's letters and digits, all lower case.</summary>
    public static string Generate(Transform labelTransform, string text)
    {
        var top = labelTransform;
        while (top.Parent is { } parent && parent.Parent is not null)
        {
            top = parent;
        }

        var key = new StringBuilder(top.GameObject.Name.ToLowerInvariant()).Append('_');
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsLetterOrDigit(rune)) key.Append(Rune.ToLowerInvariant(rune).ToString());
        }

        return key.ToString();
    }
}
