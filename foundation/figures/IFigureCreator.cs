namespace DovraCommon.CustomTypes.Figures;

/// <summary>Builds a figure from designer-set values.</summary>
public interface IFigureCreator
{
    Figure Create();

    /// <summary>Draws the figure in the editor's scene view; the game has no such view.</summary>
    void DrawGizmos();
}
