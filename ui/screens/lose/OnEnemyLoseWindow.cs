/*
 * Shows the player's and the enemy's numbers side by side, each as text and as a weapon, and skips
 * elements that are not assigned.
 */
using System.Globalization;
using Engine.UI;
using View.UI.Unit;
using View.UI.Weapons;

namespace View.Windows;

/// <summary>Lost against a stronger enemy: both numbers and both weapons, the enemy's facing the player.</summary>
public sealed class OnEnemyLoseWindow : LoseWindow
{
    public Text? playerLevelText;
    public Text? enemyLevelText;
    public WeaponUIHolder? playerWeaponHolder;
    public WeaponUIHolder? enemyWeaponHolder;

    public void SetupView(IWeaponsUIConfig weaponsUIConfig, int playerLevel, int enemyLevel)
    {
        // Both holders get their config before either weapon is created below.
        if (playerWeaponHolder != null) playerWeaponHolder.weaponsConfig = weaponsUIConfig;
        if (enemyWeaponHolder != null) enemyWeaponHolder.weaponsConfig = weaponsUIConfig;
        if (playerLevelText != null) playerLevelText.Content = playerLevel.ToString(CultureInfo.InvariantCulture);
        if (enemyLevelText != null) enemyLevelText.Content = enemyLevel.ToString(CultureInfo.InvariantCulture);
        playerWeaponHolder?.CreateWeaponByLevel(playerLevel, false);
        // The flag is true for the enemy alone; it is what sets the enemy's weapon apart from the
        // player's, which passes false.
        enemyWeaponHolder?.CreateWeaponByLevel(enemyLevel, true);
    }
}
