namespace Core.Common;

/// <summary>A scale factor at a position along a shape, the position given as a parameter along it.</summary>
public interface IScaleModifier
{
    float GetScale(float time);
}
