using Engine;

namespace View.Player;

/// <summary>Tuning of the unit's slide: speed, stretch, and the overshoot past the end cell.</summary>
[Serializable]
public class MoveConfig
{
    public float playerMoveSpeed;
    public AnimationCurve speedByDistanceFactorCoefficient = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public float speedCoefficientByDistance = 0.2f;
    public AnimationCurve scaleCoefficientByDistance = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public float additionalDistanceOnEnd;
    public AnimationCurve additionalDistanceCoefficientByTime = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public float additionalDistanceTime;
    public AnimationCurve endScaleCoefficientByTime = AnimationCurve.Linear(0f, 1f, 1f, 1f);

    /// <summary>
    /// The slide must be able to end: a speed that can be zero never reaches the target (input would stay
    /// locked for good). Returns the problem, or null when the tuning is usable.
    /// </summary>
    public string? GetProblem()
    {
        if (playerMoveSpeed <= 0f && speedCoefficientByDistance <= 0f)
        {
            return $"the slide speed is {playerMoveSpeed} and its acceleration by distance is {speedCoefficientByDistance}: the unit would never arrive";
        }

        if (playerMoveSpeed <= 0f && speedByDistanceFactorCoefficient.Evaluate(0f) <= 0f)
        {
            return "the slide speed is 0 and the speed-by-distance curve starts at 0: the unit would never leave its cell";
        }

        if (playerMoveSpeed < 0f || speedCoefficientByDistance < 0f)
        {
            return $"the slide speed ({playerMoveSpeed}) and acceleration ({speedCoefficientByDistance}) must not be negative";
        }

        return null;
    }
}
