/*
 * Carries no settings and only supplies the config type for PlayerMoveComponent's base class.
 */
namespace Core.Unit.Component.PlayerMove;

[Serializable]
public class PlayerMoveConfig : IUnitComponentConfig
{
}
