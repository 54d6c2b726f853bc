using System.Numerics;
using Engine.UI;

namespace View.UI.Weapons;

/// <summary>
/// A weapon picture made of interface images. Mirroring flips every image about the picture's vertical axis
/// (position, rotation and width), so a picture built from several parts stays whole.
/// </summary>
public class WeaponUI : View.UI.Unit.WeaponUI
{
    public List<Image> icons = new();

    public override void MirrorByX()
    {
        foreach (var icon in icons)
        {
            if (icon == null)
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
