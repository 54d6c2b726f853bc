namespace View.UI.Grid;

/// <summary>How a number is written on its cell background.</summary>
[Serializable]
public enum CellTextStyle
{
    Light = 0,
    Dark = 1,
    Seventeen = 2,
}
