namespace Engine.Audio;

/// <summary>How a 3D source fades with distance (stored for the game's settings; the desktop mix is 2D).</summary>
public enum AudioRolloffMode
{
    Logarithmic = 0,
    Linear = 1,
    Custom = 2,
}
