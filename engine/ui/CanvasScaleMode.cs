namespace Engine.UI;

/// <summary>How a canvas scaler sizes the interface: one canvas unit per pixel, or scaled to match a reference resolution.</summary>
public enum CanvasScaleMode
{
    ConstantPixelSize = 0,
    ScaleWithScreenSize = 1,
}
