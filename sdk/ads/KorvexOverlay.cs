using Engine;

namespace KorvexSdk.Ads;

/// <summary>The SDK's own scene object: it survives scene loads and runs the SDK's routines.</summary>
public class KorvexOverlay : Behaviour
{
    public const string OBJECT_NAME = "[KorvexOverlay]";

    private static readonly RuntimeStatic<KorvexOverlay?> instance = new();

    public static KorvexOverlay Instance
    {
        get
        {
            if (!instance.Value.IsAlive())
            {
                var go = new GameObject(OBJECT_NAME);
                DontDestroyOnLoad(go);
                instance.Value = go.AddComponent<KorvexOverlay>();
            }

            return instance.Value!;
        }
    }
}
