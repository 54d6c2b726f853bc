namespace Core.Unit.Component.PlayerMove;

/// <summary>Marks a unit that the player moves.</summary>
public class PlayerMoveComponent : UnitComponent<PlayerMoveConfig>
{
    public PlayerMoveComponent(PlayerMoveConfig config)
        : base(config)
    {
    }
}
