namespace View.Unit;

public interface IInGameWeaponsConfig
{
    /// <summary>The board weapon template for a number.</summary>
    InGameWeapon GetInGameWeaponByLevel(int level);
}
