/*
 * Copies the configured experience into a read-only property at construction, so later config
 * changes do not reach it.
 */
namespace Core.Unit.Component.Experience;

/// <summary>The experience a unit gives.</summary>
public class ExperienceComponent : UnitComponent<ExperienceConfig>
{
    public ExperienceComponent(ExperienceConfig config)
        : base(config)
    {
        AddedExperience = config.addedExperience;
    }

    public float AddedExperience { get; }
}
