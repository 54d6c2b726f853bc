namespace RemoteConfigs.Upgrades;

/// <summary>An upgrade list whose levels each change one stat by one kind of value modifier.</summary>
public interface IOneModifierConfig : Core.ConsumeUpgrades.IConfig
{
    /// <summary>The modifier kind, for the configuration tools ("Add int", ...).</summary>
    string ModifierName { get; }
}
