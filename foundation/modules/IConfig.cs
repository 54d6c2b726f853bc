namespace DovraCommon.Modules;

/// <summary>Marks a module's configuration.</summary>
public interface IConfig
{
}
