/*
 * Extends the shared booster record with the number added, which LevelRemoteUtilities limits to 1
 * to 1,000.
 */
using Core.Boosters;

namespace RemoteConfigs.Boosters;

[Serializable]
public class AddNumberBoosterRemoteConfig : BaseBoosterRemoteConfig
{
    public int addNumber;

    public override BoosterType BoosterType => BoosterType.AddNumber;
}
