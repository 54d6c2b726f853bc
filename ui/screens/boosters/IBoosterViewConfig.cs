using Core.Name;
using View.Windows;

namespace QuarnConfigs.Boosters;

/// <summary>How one booster is shown: its name, its description and its icon.</summary>
public interface IBoosterViewConfig
{
    NameContainer Name { get; }

    IBoosterDescriptionGetter? DescriptionGetter { get; }

    BoosterIcon? BoosterIcon { get; }
}
