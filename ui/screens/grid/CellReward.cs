using Engine;
using Engine.Rendering;
using Engine.UI;

namespace View.UI.Grid;

/// <summary>The reward badge a grid cell carries.</summary>
public class CellReward : Behaviour
{
    public Image? rewardImage;

    public void SetReward(Sprite? sprite)
    {
        if (rewardImage.IsAlive()) rewardImage.Sprite = sprite;
    }
}
