using Engine;

namespace DovraCommon.Singletons;

/// <summary>
/// A scene component with one shared instance, found or made on first use: a copy of the template
/// in the default-objects list, else the first active one in the loaded scenes, else a new object.
/// A destroyed instance counts as none, so the next use resolves a new one.
/// </summary>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>
{
    public const string CREATED_FROM_DEFAULT_LIST_SUFFIX = "(Create from default list)";
    public const string CREATED_AUTOMATICALLY_SUFFIX = "(create automatics)";

    private static readonly RuntimeStatic<T?> instance = new();

    public static T Instance
    {
        get
        {
            if (!instance.Value.IsAlive())
            {
                TryCreateInstance();
            }

            return instance.Value!;
        }
    }

    public static bool IsInstanceExist => instance.Value.IsAlive();

    public static void TryCreateInstance()
    {
        if (instance.Value.IsAlive())
        {
            return;
        }

        var template = SingletonDefaultObjects.GetObject<T>(out var isNeedAddOnDontDestroy);
        if (template != null)
        {
            var copy = Instantiate(template);
            instance.Value = copy;
            copy.GameObject.Name = template.GameObject.Name + CREATED_FROM_DEFAULT_LIST_SUFFIX;
            if (isNeedAddOnDontDestroy)
            {
                DontDestroyOnLoad(copy.GameObject);
            }

            return;
        }

        var found = FindObjectOfType<T>();
        if (found.IsAlive())
        {
            instance.Value = found;
            return;
        }

        var created = new GameObject(typeof(T).FullName + CREATED_AUTOMATICALLY_SUFFIX).AddComponent<T>();
        instance.Value = created;
    }

    public static void ResetInstance() => instance.Value = null;

    /// <summary>The first enabled component becomes the instance; later ones are left alone.</summary>
    protected override void OnEnable()
    {
        if (!instance.Value.IsAlive())
        {
            instance.Value = (T)this;
        }
    }
}
