/*
 * Spawns a setting's optional top and bottom pieces from the pool and moves each until its inner
 * edge lies on a line worked out from the camera's view and the board's bounds. CreateEnvironment
 * chooses the offsets, computes the line and hands it to Place. Spawn records the pieces in
 * environmentViews, which CreateEnvironment only adds to, so DespawnAll has to run before a second
 * call if the first pieces are to go.
 */
using System.Numerics;
using Engine;
using Pelvo.Pool;
using View.InGameGrid;

namespace View.LevelSetting;

/// <summary>Places the setting's pieces above and below the board once the camera has framed it.</summary>
public class LevelEnvironmentController : IDisposable
{
    private readonly ILevelSettingConfig settingConfig;
    private readonly BoardGridWithItemsInGameView boardView;
    private readonly IInGameBoardViewConfig boardViewConfig;
    private readonly Transform parent;
    private readonly List<EnvironmentView> environmentViews = new();

    public LevelEnvironmentController(ILevelSettingConfig settingConfig, BoardGridWithItemsInGameView boardView, IInGameBoardViewConfig boardViewConfig, Transform parent)
    {
        this.settingConfig = settingConfig;
        this.boardView = boardView;
        this.boardViewConfig = boardViewConfig;
        this.parent = parent;
    }

    public IReadOnlyList<EnvironmentView> EnvironmentViews => environmentViews;

    public void CreateEnvironment(Func<float, float> viewportToWorldY, bool isTablet)
    {
        var a = isTablet ? settingConfig.TabletEnvironmentYTopBottomOffsetsFromCameraBorder : settingConfig.EnvironmentYTopBottomOffsetsFromCameraBorder;
        var b = settingConfig.EnvironmentTopBottomOffsetsFromBoard;
        var board = boardView.GetBorderBounds();
        var cx = board.Center.X;
        var cy = board.Center.Y;
        var ey = board.Extents.Y;

        var top = Spawn(settingConfig.TopEnvironment);
        if (top is not null)
        {
            // The higher line wins, so a tall board pushes the piece outwards instead of being
            // covered. With a.maxValue 0.12 the camera line is at viewport height 0.88; if that is
            // world y 5 and the board's top plus its gap is 6, the piece starts at 6.
            var yt = Math.Max(viewportToWorldY(1f - a.maxValue), cy + ey + boardViewConfig.GetScaledValue(b.maxValue));
            Place(top, cx, yt, true);
        }

        var bottom = Spawn(settingConfig.BottomEnvironment);
        if (bottom is not null)
        {
            // Mirror of the top case: minValue serves the bottom piece, and the lower line wins.
            var yb = Math.Min(viewportToWorldY(a.minValue), cy - ey - boardViewConfig.GetScaledValue(b.minValue));
            Place(bottom, cx, yb, false);
        }
    }

    public void DespawnAll()
    {
        for (var i = 0; i < environmentViews.Count; i++)
        {
            if (environmentViews[i].IsAlive()) PelvoPool.Despawn(environmentViews[i].GameObject);
        }

        environmentViews.Clear();
    }

    public void Dispose()
    {
    }

    private EnvironmentView? Spawn(EnvironmentView? template)
    {
        if (template is null) return null;
        var view = PelvoPool.Spawn(template, parent);
        if (view is null) return null;
        // Without sprites GetBorderBounds gives a zero-size box at the piece's position, so the
        // piece is still placed, but by its pivot.
        if (view.spritesRenderers.Count == 0)
        {
            Log.Error($"Environment piece '{template.Name}' lists no sprites: it has no bounds to place it by.", view);
        }

        environmentViews.Add(view);
        return view;
    }

    private static void Place(EnvironmentView view, float x, float line, bool isAbove)
    {
        var p = view.Transform.Position;
        view.Transform.Position = new Vector3(x, p.Y, 0f);
        var bounds = view.GetBorderBounds();
        var edge = isAbove ? bounds.Center.Y - bounds.Extents.Y : bounds.Center.Y + bounds.Extents.Y;
        p = view.Transform.Position;
        view.Transform.Position = new Vector3(p.X, p.Y + line - edge, 0f);
    }
}
