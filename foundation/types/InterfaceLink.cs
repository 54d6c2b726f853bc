using Engine;

namespace DovraCommon.CustomTypes;

/// <summary>
/// A configuration field that points at a scene component or a settings asset implementing
/// <typeparamref name="T"/>. The component wins when both are set; the first object found that
/// implements <typeparamref name="T"/> is kept for good.
/// </summary>
[Serializable]
public class InterfaceLink<T>
    where T : class
{
    public Component? linkedComponent;
    public ConfigAsset? linkedDossier;

    [NonSerialized]
    private T? cachedValue;

    public InterfaceLink()
    {
    }

    public InterfaceLink(Component? linkedComponent, ConfigAsset? linkedDossier)
    {
        this.linkedComponent = linkedComponent;
        this.linkedDossier = linkedDossier;
    }

    /// <summary>True when neither link holds a live object.</summary>
    public bool IsNull => !linkedComponent.IsAlive() && !linkedDossier.IsAlive();

    public T? Value
    {
        get
        {
            if (cachedValue != null)
            {
                return cachedValue;
            }

            EngineObject? linked = linkedComponent.IsAlive() ? linkedComponent : linkedDossier.IsAlive() ? linkedDossier : null;
            if (linked is T value)
            {
                cachedValue = value;
            }

            return cachedValue;
        }
    }

    /// <summary>Serialisation notifications; nothing needs preparing.</summary>
    public void OnBeforeSerialize()
    {
    }

    public void OnAfterDeserialize()
    {
    }
}
