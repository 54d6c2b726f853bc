using Engine;

namespace View.Unit;

/// <summary>Shows the board weapon that the unit's number earns, replacing it only when the kind changes.</summary>
public class WeaponHolder : BaseWeaponHolder
{
    public IInGameWeaponsConfig? weaponsConfig;
    public InGameWeapon? currentWeapon;
    public int sortingOrder;

    public override IWeapon? CurrentWeapon => currentWeapon.IsAlive() ? currentWeapon : null;

    public void Initialize(IInGameWeaponsConfig config) => weaponsConfig = config;

    public void UpdateWeaponByLevel(int level, bool shouldMirror)
    {
        if (weaponsConfig is null) return;
        var template = weaponsConfig.GetInGameWeaponByLevel(level);
        // Same kind keeps the instance, so a raised weapon keeps its rotation while the number ticks.
        if (currentWeapon.IsAlive() && template.WeaponType == currentWeapon!.WeaponType) return;
        CreateWeapon(template, shouldMirror);
    }

    public void SetSortingOrder(int order)
    {
        sortingOrder = order;
        if (currentWeapon.IsAlive()) currentWeapon!.SetSortingOrder(order);
    }

    private void CreateWeapon(InGameWeapon template, bool shouldMirror)
    {
        if (currentWeapon.IsAlive())
        {
            // Destroyed at once so the new weapon is the holder's only child straight away.
            EngineObject.DestroyImmediate(currentWeapon!.GameObject);
        }

        currentWeapon = EngineObject.Instantiate(template, Transform, false);
        currentWeapon.GameObject.SetActive(true);
        currentWeapon.SetSortingOrder(sortingOrder);
        if (shouldMirror) currentWeapon.MirrorByX();
    }
}
