namespace View.Unit;

/// <summary>A weapon picture, on the board or on a screen.</summary>
public interface IWeapon
{
    WeaponType WeaponType { get; }

    void MirrorByX();
}
