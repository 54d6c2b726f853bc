/*
 * Decides whether the overlay offers Skip beside its Close button.
 */
namespace Velmora.Desktop.Sdk;

public enum AdKind
{
    Interstitial,
    Rewarded,
}
