/*
 * Holds the experience amount as a struct, so a default instance gives 0.
 */
namespace Core.Unit.Component.Experience;

[Serializable]
public struct ExperienceConfig : IUnitComponentConfig
{
    public float addedExperience;
}
