namespace Tentacles;

/// <summary>One bulge on a tentacle's radius: its centre and half-width in t, and the factor it adds at the centre.</summary>
[Serializable]
public class TentacleScaleSettings
{
    public float modifierTime;
    public float rangeTime;
    public float modifierRadius;
}
