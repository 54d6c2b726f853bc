using System.Numerics;
using Engine;

namespace View.UpgradedStats;

/// <summary>An icon whose template holds everything it shows.</summary>
public class StatIconObject : StatIcon
{
    public RectTransform? rectTransform;

    public override void SetSize(Vector2 size) => StatIconSizes.Set(rectTransform, size);
}
