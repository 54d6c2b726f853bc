using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using View.UI.Unit;
using View.Unit;

namespace View.Tools;

/// <summary>
/// The weapons' art names and their screen pictures: one interface image in a square picture, as the lose
/// windows lay them out on the 1080 x 1920 canvas. The weapon table's rows and the screens' fallback pictures
/// are both built here.
/// </summary>
public static class WeaponPictures
{
    public static readonly Vector2 PictureSize = new(240f, 240f);

    /// <summary>The art name of a weapon: "weapons/{name}" on the board, "weapons/ui_{name}" on screens.</summary>
    public static string SpriteName(WeaponType type) => type switch
    {
        WeaponType.SpikedBat => "spiked_bat",
        WeaponType.BrassKnuckles => "brass_knuckles",
        WeaponType.Dagger => "dagger",
        WeaponType.Spear => "spear",
        WeaponType.Sword => "sword",
        _ => "bat",
    };

    /// <summary>A new picture template (inactive, outside every scene) of the weapon.</summary>
    public static WeaponUI Build(WeaponType type)
    {
        var root = GameObject.CreateTemplate("WeaponPicture " + type, typeof(RectTransform));
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = PictureSize;
        var picture = root.AddComponent<WeaponUI>();
        picture.weaponType = type;

        var art = GameObject.CreateTemplate("Picture", typeof(RectTransform));
        var artRect = (RectTransform)art.Transform;
        artRect.SetParent(rect, false);
        artRect.AnchorMin = artRect.AnchorMax = artRect.Pivot = new Vector2(0.5f, 0.5f);
        artRect.SizeDelta = PictureSize;
        artRect.AnchoredPosition = Vector2.Zero;
        var image = art.AddComponent<Image>();
        image.Sprite = Sprite.Load("weapons/ui_" + SpriteName(type));
        image.RaycastTarget = false;
        picture.icons.Add(image);
        return picture;
    }
}
