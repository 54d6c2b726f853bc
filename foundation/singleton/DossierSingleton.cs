using Engine;

namespace DovraCommon.Singletons;

/// <summary>
/// A settings asset with one shared instance: taken from the default-objects list, else loaded as
/// the resource named after the class. While none is found every call searches again.
/// </summary>
public abstract class DossierSingleton<T> : ConfigAsset
    where T : DossierSingleton<T>
{
    private static T? instance;

    public static T? Instance
    {
        get
        {
            if (instance.IsAlive())
            {
                return instance;
            }

            if (typeof(T) == typeof(SingletonDefaultObjects))
            {
                // The list is optional: without it singletons have no defaults, which is not worth a warning.
                instance = Resources.TryLoad<T>(typeof(T).Name);
                return instance;
            }

            instance = SingletonDefaultObjects.GetDossier<T>();
            if (!instance.IsAlive())
            {
                instance = Resources.Load<T>(typeof(T).Name);
            }

            return instance;
        }
    }

    public static void ResetInstance() => instance = null;
}
