using Engine;

namespace DovraCommon.Extensions;

public static class ColorExtensions
{
    /// <summary>Near-equality of the channels, red, green, blue and (when asked) alpha, in that order.</summary>
    public static bool Equals(this Color c1, Color c2, bool shouldUseAlpha = true) =>
        c1.R.Approximately(c2.R)
        && c1.G.Approximately(c2.G)
        && c1.B.Approximately(c2.B)
        && (!shouldUseAlpha || c1.A.Approximately(c2.A));
}
