namespace DovraCommon.Modules;

/// <summary>Marks a module's model.</summary>
public interface IModel
{
}
