namespace RemoteConfigs.Boosters;

/// <summary>The boosters JSON of the remote configuration; a missing record means the booster is not offered.</summary>
[Serializable]
public class BoostersRemoteConfig
{
    public AddNumberBoosterRemoteConfig? addNumberBooster;
    public FreezeTimerBoosterRemoteConfig? freezeTimerBooster;
    public RightPathBoosterRemoteConfig? rightPathBooster;
}
