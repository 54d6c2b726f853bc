using Core.Stats;
using Core.Upgrades;
using Engine.DI;
using View.UI.Grid;

namespace Ui.Tests.Screens.Stats;

internal sealed class FakeStat(string key) : IStat
{
    public StatKey Key { get; } = new(key);
}

/// <summary>A track of any value type with a fixed current and next result.</summary>
internal sealed class FakeTrack<T>(string key, T current, T next) : IReadOnlyUpgradesManger<T>
{
    public IStat Stat { get; } = new FakeStat(key);

    public T GetNextUpgradeResultValue() => next;

    public T GetCurrentUpgradeResultValue() => current;
}

internal sealed class CellConfigInstaller(GridCellBackgroundConfig config) : Installer
{
    public override void InstallBindings(DiBinder binder) => binder.BindInstance(config);
}
