using DovraCommon.Modules;

namespace Core.Boosters;

/// <summary>The boosters the remote configuration enables, in the order add-number, freeze-timer, right-path.</summary>
public class Config : IConfig
{
    public List<IBooster> boosters = new();
}
