namespace View.Level;

/// <summary>Keeps a level template that a tool changed while the game ran (the editor would mark the asset changed).</summary>
public interface ILevelTemplateChangeHandler
{
    void OnTemplateChanged(LevelBehaviourConfig template);
}
