/*
 * Shows the player's final number both as text and as the weapon created for that level, skipping
 * an element that is not assigned.
 */
using System.Globalization;
using Engine.UI;
using View.UI.Unit;
using View.UI.Weapons;

namespace View.Windows;

/// <summary>Lost because the unit's number fell to zero or below.</summary>
public sealed class NegativeNumberLoseWindow : LoseWindow
{
    public Text? playerLevelText;
    public WeaponUIHolder? playerWeaponHolder;

    public void SetupView(IWeaponsUIConfig weaponsUIConfig, int playerLevel)
    {
        if (playerLevelText != null) playerLevelText.Content = playerLevel.ToString(CultureInfo.InvariantCulture);
        if (playerWeaponHolder != null)
        {
            // The config is set first because CreateWeaponByLevel is given only the level and a
            // flag.
            playerWeaponHolder.weaponsConfig = weaponsUIConfig;
            playerWeaponHolder.CreateWeaponByLevel(playerLevel, false);
        }
    }
}
