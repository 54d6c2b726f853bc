/*
 * Gives the JSON converter tests one weapon type to accept and others to refuse.
 */
namespace Shop;

public interface IWeapon
{
}

public class Sword : IWeapon
{
    public int damage;
    public string title = "";
    public List<int> upgrades = new();
}

public abstract class AbstractWeapon : IWeapon
{
}

public sealed class NotAWeapon
{
    public int damage;
}
