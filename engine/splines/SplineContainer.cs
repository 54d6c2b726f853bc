namespace Engine.Splines;

/// <summary>
/// A scene component holding an ordered list of splines in its object's local space. Tentacles keep one
/// spline here; pose sets keep one spline per pose.
/// </summary>
public sealed class SplineContainer : Component
{
    [SerializeField] private List<Spline> splines = new() { new Spline() };

    public IReadOnlyList<Spline> Splines => splines;

    public int Count => splines.Count;

    /// <summary>The first spline (a container starts with one empty spline).</summary>
    public Spline? Spline => splines.Count > 0 ? splines[0] : null;

    public Spline this[int index] => splines[index];

    public void AddSpline(Spline spline)
    {
        ArgumentNullException.ThrowIfNull(spline);
        splines.Add(spline);
    }

    public void RemoveSplineAt(int index) => splines.RemoveAt(index);

    public void ClearSplines() => splines.Clear();
}
