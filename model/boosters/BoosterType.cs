/*
 * Kinds by which boosters and purchase offers are looked up.
 */
namespace Core.Boosters;

public enum BoosterType
{
    None = 0,
    AddNumber = 1,
    FreezeTimer = 2,
    RightPath = 3,
}
