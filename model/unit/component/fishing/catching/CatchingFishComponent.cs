namespace Core.Unit.Component.Fishing.Catching;

/// <summary>Marks a unit that catches fish; it carries no tuning.</summary>
public class CatchingFishComponent : UnitComponent
{
}
