/*
 * Supplies hand-made stats, upgrade tracks and one container binding, so that stat views can be
 * tested without real upgrade managers. FakeTrack wraps its key in a FakeStat, which is how a view
 * container looks up the matching view.
 */
using Core.Stats;
using Core.Upgrades;
using Engine.DI;
using View.UI.Grid;

namespace Ui.Tests.Screens.Stats;

internal sealed class FakeStat(string key) : IStat
{
    public StatKey Key { get; } = new(key);
}

/// <summary>A track of any value type at level 1 of 2, with a fixed current and next result.</summary>
internal sealed class FakeTrack<T>(string key, T current, T next) : IReadOnlyUpgradesManger<T>
{
    /// <summary>
    /// Subscribers are dropped, since the fixed values never change and the event is never raised.
    /// </summary>
    public event Action? OnUpgrade
    {
        add { }
        remove { }
    }

    public IStat Stat { get; } = new FakeStat(key);

    public int CurrentLevel => 1;

    public int MaxLevel => 2;

    public object? CurrentObjectValue => current;

    public object? NextObjectValue => next;

    public bool CanUpgrade() => true;

    public T GetNextUpgradeResultValue() => next;

    public T GetCurrentUpgradeResultValue() => current;
}

internal sealed class CellConfigInstaller(GridCellBackgroundConfig config) : Installer
{
    public override void InstallBindings(DiBinder binder) => binder.BindInstance(config);
}
