namespace DovraCommon.SoundManager;

/// <summary>Which of the sound manager's two switches governs a sound.</summary>
public enum SoundType
{
    Common = 0,
    Music = 1,
}
