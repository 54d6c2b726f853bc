namespace Core.Boosters.LevelBoosters;

using Level = Core.Level.Level;

/// <summary>The appliers of every booster for one level, made when the boosters window opens.</summary>
public class BoostersOnLevelManager : IDisposable
{
    private readonly BoostersManager boostersManager;
    private readonly Level levelCore;

    // Kept as a list too, so lookups by kind go in booster order.
    private readonly Dictionary<IBooster, IBoosterApplier> appliers = new(ReferenceEqualityComparer.Instance);
    private readonly List<KeyValuePair<IBooster, IBoosterApplier>> orderedAppliers = new();

    public BoostersOnLevelManager(BoostersManager boostersManager, Level levelCore)
    {
        this.boostersManager = boostersManager ?? throw new ArgumentNullException(nameof(boostersManager));
        this.levelCore = levelCore ?? throw new ArgumentNullException(nameof(levelCore));
        foreach (var booster in boostersManager.GetAllBoosters())
        {
            var applier = booster.CreateApplier(levelCore);
            appliers[booster] = applier;
            orderedAppliers.Add(new KeyValuePair<IBooster, IBoosterApplier>(booster, applier));
        }
    }

    public IReadOnlyBoosterApplier? GetReadOnlyApplier(IBooster booster) => GetApplier(booster);

    public IBoosterApplier? GetApplier(IBooster booster)
    {
        if (booster == null)
        {
            return null;
        }

        return appliers.TryGetValue(booster, out var applier) ? applier : null;
    }

    /// <summary>The first applier, in booster order, whose booster is a <typeparamref name="TBooster"/> and which is a <typeparamref name="TApplier"/>.</summary>
    public TApplier? GetApplier<TBooster, TApplier>()
        where TBooster : class, IBooster
        where TApplier : class, IBoosterApplier
    {
        foreach (var pair in orderedAppliers)
        {
            if (pair.Key is TBooster && pair.Value is TApplier applier)
            {
                return applier;
            }
        }

        return null;
    }

    public void Dispose()
    {
        foreach (var pair in orderedAppliers)
        {
            pair.Value.Dispose();
        }

        appliers.Clear();
        orderedAppliers.Clear();
    }
}
