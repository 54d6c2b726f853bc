/*
 * Draws a board weapon from a list of sprites and turns it over by changing each sprite in place,
 * so mirroring a second time brings back the starting pose.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace View.Unit;

/// <summary>A weapon template on the board: one or more sprites that mirror together.</summary>
public class InGameWeapon : Behaviour, IWeapon
{
    public WeaponType weaponType;
    public List<SpriteRenderer> spriteRenderers = new();

    public virtual WeaponType WeaponType => weaponType;

    public virtual void MirrorByX()
    {
        for (var i = 0; i < spriteRenderers.Count; i++)
        {
            var sprite = spriteRenderers[i];
            if (sprite is null) continue;
            sprite.FlipX = !sprite.FlipX;
            var t = sprite.Transform;
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(-p.X, p.Y, p.Z);
            var e = t.LocalEulerAngles;
            // The tilt has to turn over with the picture: a sprite at x 0.3 tilted by 20 goes to x
            // -0.3 tilted by -20.
            t.LocalEulerAngles = -e;
        }
    }

    public void SetSortingOrder(int order)
    {
        for (var i = 0; i < spriteRenderers.Count; i++)
        {
            if (spriteRenderers[i] is not null) spriteRenderers[i].SortingOrder = order;
        }
    }
}
