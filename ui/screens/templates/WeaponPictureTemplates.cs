using Engine;
using View.Tools;
using View.UI.Unit;
using View.Unit;

namespace View.Windows.Templates;

/// <summary>The screens' own weapon pictures, for a weapon table whose pictures have no images to show.</summary>
public static class WeaponPictureTemplates
{
    // Templates belong to a runtime, so each runtime builds its own pictures.
    private static readonly RuntimeStatic<Dictionary<WeaponType, WeaponUI>> cache = new(() => new());

    /// <summary>The interface picture of a weapon, built once per runtime.</summary>
    public static WeaponUI For(WeaponType type)
    {
        var pictures = cache.Value;
        if (!pictures.TryGetValue(type, out var picture) || !picture.IsAlive())
        {
            picture = WeaponPictures.Build(type);
            pictures[type] = picture;
        }

        return picture;
    }
}
