using Engine.DI;

namespace Game.Installers;

/// <summary>The menu scene binds nothing: its components use the application-wide services.</summary>
public class MainMenuInstaller : BehaviourInstaller
{
    public override void InstallBindings(DiBinder bind)
    {
    }
}
