/*
 * Holds the base speed that SpeedComponent multiplies by its current factor; 0 unless set.
 */
namespace Core.Unit.Component.Speed;

[Serializable]
public class SpeedConfig : IUnitComponentConfig
{
    public float speed;
}
