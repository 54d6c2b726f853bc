using System.Numerics;
using Engine;
using Engine.UI;
using View.Unit;

namespace View.UI.Unit;

/// <summary>
/// A weapon picture made of interface images, for the screens. The level view stores these templates in its
/// weapon table and hands them out; the screens' weapon holder shows them. Mirroring flips every image about
/// the picture's vertical axis (position, rotation and width), so a picture built from several parts stays whole.
/// </summary>
public class WeaponUI : Behaviour, IWeapon
{
    public WeaponType weaponType;
    public List<Image> icons = new();

    public WeaponType WeaponType => weaponType;

    public void MirrorByX()
    {
        foreach (var icon in icons)
        {
            if (!icon.IsAlive())
            {
                continue;
            }

            var transform = icon.Transform;
            var position = transform.LocalPosition;
            transform.LocalPosition = new Vector3(-position.X, position.Y, position.Z);
            var angles = transform.LocalEulerAngles;
            transform.LocalEulerAngles = new Vector3(-angles.X, -angles.Y, -angles.Z);
            var scale = transform.LocalScale;
            transform.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
        }
    }
}
