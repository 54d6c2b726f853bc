/*
 * Extends the shared booster record with the seconds frozen, which LevelRemoteUtilities limits to
 * 1 to 1,000.
 */
using Core.Boosters;

namespace RemoteConfigs.Boosters;

[Serializable]
public class FreezeTimerBoosterRemoteConfig : BaseBoosterRemoteConfig
{
    public int freezeSeconds;

    public override BoosterType BoosterType => BoosterType.FreezeTimer;
}
