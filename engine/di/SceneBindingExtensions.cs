using Engine.SceneManagement;

namespace Engine.DI;

/// <summary>
/// Binding sources that make scene objects. Objects are built inactive, injected, then activated,
/// so their Awake and OnEnable already see their dependencies. They land in the context's own
/// scene (the active scene for the application context) unless kept across scene loads, and the
/// context destroys them when it is disposed.
/// </summary>
public static class SceneBindingExtensions
{
    /// <summary>A new root object named <paramref name="objectName"/> (the type's name by default) carrying a new <typeparamref name="T"/>.</summary>
    public static BindingBuilder<T> FromNewComponentOnNewObject<T>(this BindingBuilder<T> builder, string? objectName = null)
        where T : Component
    {
        var name = string.IsNullOrEmpty(objectName) ? typeof(T).Name : objectName;
        var componentType = builder.Binding.ImplementationType;
        return builder.FromFactory(container =>
        {
            var go = new GameObject(name);
            go.SetActive(false);
            container.Place(go);
            var component = go.AddComponent(componentType);
            container.InjectGameObject(go);
            go.SetActive(true);
            return component;
        }, $"a new component on a new object \"{name}\"", inject: false);
    }

    /// <summary>
    /// A copy of <paramref name="template"/>; the binding holds the copy's <typeparamref name="T"/>
    /// component (or the copy itself when <typeparamref name="T"/> is <see cref="GameObject"/>).
    /// Every component of the copy is injected before it wakes.
    /// </summary>
    public static BindingBuilder<T> FromTemplate<T>(this BindingBuilder<T> builder, GameObject template) where T : class
    {
        ArgumentNullException.ThrowIfNull(template);
        var boundType = builder.Binding.ImplementationType;
        return builder.FromFactory(container =>
        {
            if (!template.IsAlive())
                throw new DiException($"The template bound for {boundType.FullName} in the {container.Name} was destroyed.");
            var copy = container.InstantiateTemplate(template);
            container.Place(copy);
            if (boundType == typeof(GameObject))
                return copy;
            var component = copy.GetComponent(boundType);
            if (component == null)
            {
                EngineObject.DestroyImmediate(copy);
                throw new DiException(
                    $"The template \"{template.Name}\" bound in the {container.Name} has no {boundType.FullName} on its root object.");
            }
            return component;
        }, $"the template \"{template.Name}\"", inject: false);
    }

    /// <summary>A copy of the template that <paramref name="componentTemplate"/> sits on, holding the copy's matching component.</summary>
    public static BindingBuilder<T> FromTemplate<T>(this BindingBuilder<T> builder, T componentTemplate) where T : Component
    {
        ArgumentNullException.ThrowIfNull(componentTemplate);
        return builder.FromTemplate(componentTemplate.GameObject);
    }

    /// <summary>Moves the made object into the scene that survives scene loads.</summary>
    public static BindingBuilder<T> KeptAcrossSceneLoads<T>(this BindingBuilder<T> builder) where T : class
    {
        var type = builder.Binding.ImplementationType;
        return builder.AfterCreate(made =>
        {
            GameObject? go = made switch
            {
                GameObject g => g,
                Component c => c.GameObject,
                _ => null,
            };
            if (go == null)
                throw new DiException($"{type.FullName} is not a scene object, so it cannot be kept across scene loads.");
            EngineObject.DontDestroyOnLoad(go.Transform.Root.GameObject);
        });
    }
}
