/*
 * Names the platforms; Application.Platform picks among the first three, defaulting to Linux.
 */
namespace Engine;

public enum RuntimePlatform
{
    LinuxPlayer = 0,
    WindowsPlayer = 1,
    OSXPlayer = 2,
    Android = 3,
    IPhonePlayer = 4,
}
