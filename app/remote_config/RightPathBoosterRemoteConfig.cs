/*
 * Marks the inherited booster settings as belonging to `BoosterType.RightPath`.
 */
using Core.Boosters;

namespace RemoteConfigs.Boosters;

[Serializable]
public class RightPathBoosterRemoteConfig : BaseBoosterRemoteConfig
{
    public override BoosterType BoosterType => BoosterType.RightPath;
}
