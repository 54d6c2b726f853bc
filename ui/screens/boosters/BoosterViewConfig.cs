/*
 * Holds one booster's display data in public fields and exposes them through the read-only
 * properties of IBoosterViewConfig.
 */
using Core.Boosters;
using Core.Name;
using View.Windows;

namespace QuarnConfigs.Boosters;

/// <summary>The look of one booster: type, name, icon template and description.</summary>
[Serializable]
public sealed class BoosterViewConfig : IBoosterViewConfig
{
    public BoosterType boosterType;
    public string boosterName = "";
    public BoosterIcon? boosterIcon;
    public IBoosterDescriptionGetter? descriptionGetter;

    /// <summary>
    /// Built from boosterName at each read, so a changed name shows at the next one.
    /// </summary>
    public NameContainer Name => new(boosterName);

    public IBoosterDescriptionGetter? DescriptionGetter => descriptionGetter;

    public BoosterIcon? BoosterIcon => boosterIcon;

    public BoosterType BoosterType => boosterType;
}
