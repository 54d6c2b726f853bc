using Engine;

namespace KorvexSdk.Ads;

/// <summary>The SDK's own scene object: it survives scene loads and runs the SDK's routines.</summary>
public class KorvexOverlay : Behaviour
{
    public const string OBJECT_NAME = "[KorvexOverlay]";

    private static KorvexOverlay? instance;

    public static KorvexOverlay Instance
    {
        get
        {
            if (!instance.IsAlive())
            {
                var go = new GameObject(OBJECT_NAME);
                DontDestroyOnLoad(go);
                instance = go.AddComponent<KorvexOverlay>();
            }

            return instance!;
        }
    }
}
