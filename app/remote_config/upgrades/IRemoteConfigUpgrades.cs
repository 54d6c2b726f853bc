using Core.Items;

namespace RemoteConfigs.Upgrades;

/// <summary>An upgrade list that is filled from remote texts, one level at a time.</summary>
public interface IRemoteConfigUpgrades
{
    int UpgradesCount { get; }

    void Clear();

    /// <summary>Appends a level when the text parses as the list's value type; otherwise nothing changes.</summary>
    bool TryAdd(string valueText, ItemData[]? prices);

    /// <summary>Whether the text parses; the result is the parsed number's text, "0" when it does not parse.</summary>
    bool CanParse(string valueText, out string result);
}
