using Engine;

namespace DovraCommon.UI.Buttons;

/// <summary>A pair of objects a button switches: one on, the other off; either may be missing.</summary>
[Serializable]
public sealed class ObjectSwitch
{
    public GameObject? enabledObject;
    public GameObject? disabledObject;

    public void Apply()
    {
        if (enabledObject.IsAlive()) enabledObject!.SetActive(true);
        if (disabledObject.IsAlive()) disabledObject!.SetActive(false);
    }
}
