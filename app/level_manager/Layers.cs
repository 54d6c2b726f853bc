namespace Game;

/// <summary>Physics layer numbers of the unit and the enemies.</summary>
public static class Layers
{
    public const int PlayerLayer = 6;
    public const int EnemyLayer = 7;
}
