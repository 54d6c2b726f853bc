using Engine;
using View.UI.Unit;
using View.Unit;

namespace View.UI.Weapons;

/// <summary>Shows the weapon picture that belongs to a number, mirrored for the enemy side when asked.</summary>
public sealed class WeaponUIHolder : BaseWeaponHolder
{
    public IWeaponsUIConfig? weaponsConfig;
    public WeaponUI? currentWeapon;

    public override IWeapon? CurrentWeapon => currentWeapon;

    public void Initialize(IWeaponsUIConfig config) => weaponsConfig = config;

    public void CreateWeaponByLevel(int level, bool shouldMirror)
    {
        if (weaponsConfig == null)
        {
            Log.Warning($"{nameof(WeaponUIHolder)} '{GameObject.Name}' has no weapons config: no picture for number {level}.", this);
            return;
        }

        var template = weaponsConfig.GetWeaponUIByLevel(level);
        // A picture without images would show nothing: it is shown with the screens' own picture of the same weapon.
        if (template.icons.Count == 0)
        {
            template = View.Windows.Templates.WeaponPictureTemplates.For(template.WeaponType);
        }

        currentWeapon = Instantiate(template, Transform, false);
        if (shouldMirror)
        {
            MirrorByX();
        }
    }
}
