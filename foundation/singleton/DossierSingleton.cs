using Engine;

namespace DovraCommon.Singletons;

/// <summary>
/// A settings asset with one shared instance: taken from the default-objects list, else loaded as
/// the resource named after the class. While none is found every call searches again.
/// </summary>
public abstract class DossierSingleton<T> : ConfigAsset
    where T : DossierSingleton<T>
{
    private static readonly RuntimeStatic<T?> instance = new();

    public static T? Instance
    {
        get
        {
            if (instance.Value.IsAlive())
            {
                return instance.Value;
            }

            if (typeof(T) == typeof(SingletonDefaultObjects))
            {
                // The list is optional: without it singletons have no defaults, which is not worth a warning.
                instance.Value = Resources.TryLoad<T>(typeof(T).Name);
                return instance.Value;
            }

            instance.Value = SingletonDefaultObjects.GetDossier<T>();
            if (!instance.Value.IsAlive())
            {
                instance.Value = Resources.Load<T>(typeof(T).Name);
            }

            return instance.Value;
        }
    }

    public static void ResetInstance() => instance.Value = null;
}
