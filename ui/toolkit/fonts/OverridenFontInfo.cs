using Engine;

namespace DovraCommon.Fonts;

/// <summary>The font that goes first in the main font's fallbacks for one language.</summary>
[Serializable]
public sealed class OverridenFontInfo
{
    public SystemLanguage systemLanguage = SystemLanguage.Unknown;
    public string fontPath = "";

    public OverridenFontInfo()
    {
    }

    public OverridenFontInfo(SystemLanguage systemLanguage, string fontPath)
    {
        this.systemLanguage = systemLanguage;
        this.fontPath = fontPath;
    }
}
