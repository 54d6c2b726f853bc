using Engine;
using View.Level;

namespace Game;

/// <summary>Values every level shares: the start number, the end animations' settings and when the lose-on-enemy animation starts.</summary>
public class GeneralLevelConfig : ConfigAsset
{
    public int startPlayerLevel = 1;
    public PathAnimation.Config showForcePathAnimation = new();
    public LevelWinAnimationConfig levelWinAnimationConfig = new();

    /// <summary>Remaining slide distance, in template lengths, at which the unit's loss against an enemy starts to play.</summary>
    public float beforeEndMoveDistancePlayLoseOnEnemyAnimation = 60f;
}
