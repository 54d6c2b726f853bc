using System.Numerics;
using Engine;
using View.Unit;
using static View.Windows.Templates.ScreenKit;

namespace View.Windows.Templates;

/// <summary>
/// Weapon pictures drawn as interface images for the lose windows. The board's weapon table carries world sprites;
/// <see cref="ApplyTo"/> gives each of its rows the matching screen picture.
/// </summary>
public static class WeaponPictureTemplates
{
    public static readonly Vector2 PictureSize = new(240f, 240f);

    public static View.UI.Weapons.WeaponUI Build(WeaponType type)
    {
        var root = GameObject.CreateTemplate("WeaponPicture " + type, typeof(RectTransform));
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = PictureSize;
        var picture = root.AddComponent<View.UI.Weapons.WeaponUI>();
        picture.weaponType = type;
        picture.icons.Add(Image(rect, "Picture", "weapons/ui_" + SpriteName(type), Vector2.Zero, PictureSize));
        return picture;
    }

    private static readonly Dictionary<WeaponType, View.UI.Weapons.WeaponUI> cache = new();

    /// <summary>The interface picture of a weapon, built once (again after the engine dropped its templates).</summary>
    public static View.UI.Weapons.WeaponUI For(WeaponType type)
    {
        if (!cache.TryGetValue(type, out var picture) || !picture.IsAlive())
        {
            picture = Build(type);
            cache[type] = picture;
        }

        return picture;
    }

    /// <summary>Replaces every row's screen picture with an image-based one of the same weapon.</summary>
    public static void ApplyTo(WeaponsConfig config)
    {
        foreach (var row in config.weaponsByLevel)
        {
            var type = row.weaponUI?.WeaponType ?? row.inGameWeapon?.WeaponType ?? WeaponType.Bat;
            row.weaponUI = Build(type);
        }
    }

    public static string SpriteName(WeaponType type) => type switch
    {
        WeaponType.SpikedBat => "spiked_bat",
        WeaponType.BrassKnuckles => "brass_knuckles",
        WeaponType.Dagger => "dagger",
        WeaponType.Spear => "spear",
        WeaponType.Sword => "sword",
        _ => "bat",
    };
}
