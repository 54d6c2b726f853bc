using Autofac;
using Autofac.Builder;
using Autofac.Core;
using Engine.SceneManagement;

namespace Engine.DI;

/// <summary>
/// One context's container: the bindings of its installers over those of its parent (a scene
/// context's parent is the application context). Every binding is a single instance within the
/// context that declares it. Disposing the context disposes, newest first, the disposable
/// objects it created (never the instances it was given) and every child context.
/// Main thread only.
/// </summary>
public sealed class DiContainer : IDisposable
{
    private readonly List<DiContainer> children = [];
    private readonly List<Action> disposeActions = [];
    private ILifetimeScope? scope;
    private IReadOnlyList<Binding> bindings = [];
    private bool building;
    private HashSet<object>? injectedWhileBuilding;

    private DiContainer(string name, DiContainer? parent)
    {
        Name = name;
        Parent = parent;
    }

    /// <summary>Readable name used in messages ("application context", "scene context 'Level'").</summary>
    public string Name { get; }

    public DiContainer? Parent { get; }

    public bool IsBuilt => scope != null && !building;

    public bool IsDisposed { get; private set; }

    /// <summary>Raised once when the context is disposed, after its objects are disposed.</summary>
    public event Action<DiContainer>? Disposed;

    /// <summary>Builds a root context from installers (the application context uses this).</summary>
    public static DiContainer Create(string name, params IInstaller[] installers) =>
        Build(name, null, installers, null);

    /// <summary>Builds a child context whose unbound types are looked up in this one.</summary>
    public DiContainer CreateChild(string name, params IInstaller[] installers) => CreateChild(name, installers, null);

    /// <summary>
    /// Builds a child context; <paramref name="afterBindings"/> runs once every binding is
    /// registered and the bound instances are injected, before eager objects are created.
    /// </summary>
    public DiContainer CreateChild(string name, IEnumerable<IInstaller> installers, Action<DiContainer>? afterBindings)
    {
        EnsureUsable();
        var child = Build(name, this, installers, afterBindings);
        children.Add(child);
        child.Disposed += c => children.Remove(c);
        return child;
    }

    internal static DiContainer Build(string name, DiContainer? parent, IEnumerable<IInstaller> installers,
        Action<DiContainer>? afterBindings)
    {
        ArgumentNullException.ThrowIfNull(installers);
        var container = new DiContainer(name, parent) { building = true };
        var binder = new DiBinder(container);
        foreach (var installer in installers)
        {
            if (installer == null)
                throw new DiException($"An installer of the {name} is missing (null).");
            installer.InstallBindings(binder);
        }
        container.bindings = binder.Bindings;

        try
        {
            Action<ContainerBuilder> register = builder =>
            {
                // Each context serves itself, so an object can ask for the container it lives in.
                builder.ComponentRegistryBuilder.Register(
                    RegistrationBuilder.ForDelegate(typeof(DiContainer), (_, _) => container)
                        .As(new TypedService(typeof(DiContainer))).SingleInstance().ExternallyOwned().CreateRegistration());
                foreach (var binding in container.bindings)
                    container.Register(builder, binding);
            };
            if (parent == null)
            {
                var builder = new ContainerBuilder();
                register(builder);
                container.scope = builder.Build();
            }
            else
            {
                container.scope = parent.scope!.BeginLifetimeScope(register);
            }
            container.FinishBuild(afterBindings);
        }
        catch
        {
            container.Dispose();
            throw;
        }
        return container;
    }

    private void FinishBuild(Action<DiContainer>? afterBindings)
    {
        var resolver = new ScopeResolver(this, scope!);
        // A scene component that is also bound as an instance is injected once, not twice.
        injectedWhileBuilding = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var binding in bindings)
        {
            if (!binding.HasInstance)
                continue;
            if (injectedWhileBuilding.Add(binding.Instance!))
                Injector.InjectMembers(binding.Instance!, resolver);
            foreach (var action in binding.AfterCreate)
                action(binding.Instance!);
        }
        afterBindings?.Invoke(this);
        injectedWhileBuilding = null;

        var initializables = new List<IInitializable>();
        foreach (var binding in bindings)
        {
            bool initializable = typeof(IInitializable).IsAssignableFrom(binding.ImplementationType) ||
                                 (binding.HasInstance && binding.Instance is IInitializable);
            if (!binding.Eager && !initializable)
                continue;
            var instance = ResolveBinding(binding);
            if (instance is IInitializable hook && !initializables.Contains(hook))
                initializables.Add(hook);
        }
        building = false;
        foreach (var hook in initializables)
            hook.Initialize();
    }

    private object ResolveBinding(Binding binding)
    {
        var service = binding.ResolveServices().First();
        return ResolveCore(service);
    }

    private void Register(ContainerBuilder builder, Binding binding)
    {
        var services = binding.ResolveServices().Select(t => (Service)new TypedService(t)).ToArray();
        if (binding.HasInstance)
        {
            var instance = binding.Instance!;
            var registration = RegistrationBuilder.ForDelegate(binding.ImplementationType, (_, _) => instance)
                .As(services).SingleInstance().ExternallyOwned().CreateRegistration();
            builder.ComponentRegistryBuilder.Register(registration);
            return;
        }
        if (binding.Factory == null && (binding.ImplementationType.IsAbstract || binding.ImplementationType.IsInterface))
            throw new DiException(
                $"{binding.ImplementationType.FullName} is bound in the {Name} without a source, but it is {(binding.ImplementationType.IsInterface ? "an interface" : "abstract")}; bind a concrete class or use FromInstance.");

        var created = RegistrationBuilder.ForDelegate(binding.ImplementationType, (context, _) => Create(binding, context))
            .As(services).SingleInstance().CreateRegistration();
        builder.ComponentRegistryBuilder.Register(created);
    }

    private object Create(Binding binding, IComponentContext context)
    {
        var resolver = new ContextResolver(this, context);
        object instance;
        if (binding.Factory != null)
        {
            instance = binding.Factory(this) ?? throw new DiException(
                $"The {binding.SourceDescription} bound for {binding.ImplementationType.FullName} in the {Name} gave nothing (null).");
            if (binding.InjectFactoryProduct)
                Injector.InjectMembers(instance, resolver);
        }
        else
        {
            instance = Injector.Construct(binding.ImplementationType, binding.Arguments, resolver);
            Injector.InjectMembers(instance, resolver);
        }
        foreach (var action in binding.AfterCreate)
            action(instance);
        return instance;
    }

    /// <summary>Registers work for disposal (scene objects the context made are destroyed this way).</summary>
    internal void OnDispose(Action action) => disposeActions.Add(action);

    /// <summary>The scene a scene context belongs to; null for the application context.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Puts an object the context made into the context's scene and destroys it with the context.</summary>
    internal void Place(GameObject go)
    {
        if (Scene is { IsLoaded: true } scene && go.Scene != scene && go.Transform.Parent == null)
            SceneManager.MoveGameObjectToScene(go, scene);
        OnDispose(() =>
        {
            if (go.IsAlive())
                EngineObject.DestroyImmediate(go);
        });
    }

    /// <summary>Injects every component of the object and its children (inactive ones too) that has injection points.</summary>
    public void InjectGameObject(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        foreach (var component in gameObject.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (!Injector.HasInjectionPoints(component.GetType()))
                continue;
            if (injectedWhileBuilding != null && !injectedWhileBuilding.Add(component))
                continue;
            Inject(component);
        }
    }

    /// <summary>
    /// A copy of a template (as <see cref="EngineObject.Instantiate(GameObject, Transform?)"/> makes it) whose
    /// components are injected before they wake.
    /// </summary>
    public GameObject InstantiateTemplate(GameObject template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        EnsureResolvable();
        // Copy while the template is switched off, so the copy starts inactive and nothing wakes before injection.
        bool wasActive = template.ActiveSelf;
        GameObject copy;
        template.SetActive(false);
        try
        {
            copy = EngineObject.Instantiate(template, parent);
        }
        finally
        {
            template.SetActive(wasActive);
        }
        try
        {
            InjectGameObject(copy);
        }
        catch
        {
            EngineObject.DestroyImmediate(copy);
            throw;
        }
        copy.SetActive(wasActive);
        return copy;
    }

    public T Resolve<T>() where T : notnull => (T)Resolve(typeof(T));

    /// <summary>The bound object of the type, from this context or its parents; unbound types fail naming the type.</summary>
    public object Resolve(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        EnsureResolvable();
        return ResolveCore(type);
    }

    public bool TryResolve<T>(out T value) where T : class
    {
        EnsureResolvable();
        if (!IsBoundCore(typeof(T)))
        {
            value = null!;
            return false;
        }
        value = (T)ResolveCore(typeof(T));
        return true;
    }

    public T? TryResolve<T>() where T : class => TryResolve<T>(out var value) ? value : null;

    /// <summary>Every object bound as the type, parents' first.</summary>
    public IReadOnlyList<T> ResolveAll<T>() where T : notnull
    {
        EnsureResolvable();
        return (IReadOnlyList<T>)ResolveCore(typeof(IReadOnlyList<T>));
    }

    public bool HasBinding<T>() => HasBinding(typeof(T));

    public bool HasBinding(Type type)
    {
        EnsureUsable();
        return scope != null && IsBoundCore(type);
    }

    /// <summary>
    /// Injection into an existing object: fills its [Inject] fields and properties and calls its
    /// [Inject] and Construct methods with bound objects.
    /// </summary>
    public void Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        EnsureUsable();
        if (scope == null)
            throw new DiException($"The {Name} is still being built; it can inject once all bindings are registered.");
        Injector.InjectMembers(target, new ScopeResolver(this, scope));
    }

    /// <summary>Creates an unbound object through its constructor with bound objects and the given arguments, then injects it.</summary>
    public T Instantiate<T>(params object[] arguments) where T : class => (T)Instantiate(typeof(T), arguments);

    public object Instantiate(Type type, params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(type);
        EnsureResolvable();
        var resolver = new ScopeResolver(this, scope!);
        var instance = Injector.Construct(type, arguments ?? [], resolver);
        Injector.InjectMembers(instance, resolver);
        return instance;
    }

    private bool IsBoundCore(Type type) => scope!.IsRegistered(type);

    private object ResolveCore(Type type)
    {
        if (!IsBoundCore(type))
            throw new DiException($"{type.FullName} is not bound in the {Name} or its parents.");
        try
        {
            return scope!.Resolve(type);
        }
        catch (DependencyResolutionException e)
        {
            Rethrow(Translate(e, type));
            throw;
        }
    }

    internal static void Rethrow(Exception e) => System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e).Throw();

    private Exception Translate(DependencyResolutionException e, Type requested)
    {
        // Our own messages are the readable ones; Autofac wraps them once per level of the graph.
        for (Exception? inner = e; inner != null; inner = inner.InnerException)
        {
            if (inner is DiException own)
                return new DiException(own.Message, e);
        }
        for (Exception? inner = e; inner != null; inner = inner.InnerException)
        {
            if (inner is not DependencyResolutionException)
                return inner;
        }
        Exception innermost = e;
        while (innermost.InnerException != null)
            innermost = innermost.InnerException;
        for (Exception? inner = e; inner != null; inner = inner.InnerException)
        {
            if (inner.Message.Contains("ircular", StringComparison.Ordinal))
                return new DiException($"Circular dependency while resolving {requested.FullName} in the {Name}: {inner.Message}", e);
        }
        return new DiException($"Cannot resolve {requested.FullName} in the {Name}: {innermost.Message}", e);
    }

    private void EnsureUsable()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
    }

    private void EnsureResolvable()
    {
        EnsureUsable();
        if (scope == null)
            throw new DiException($"The {Name} is still being built; resolve from it once all bindings are registered.");
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        foreach (var child in children.ToArray())
            child.Dispose();
        children.Clear();
        List<Exception>? errors = null;
        try
        {
            scope?.Dispose();
        }
        catch (Exception e)
        {
            (errors ??= []).Add(e);
        }
        for (int i = disposeActions.Count - 1; i >= 0; i--)
        {
            try
            {
                disposeActions[i]();
            }
            catch (Exception e)
            {
                (errors ??= []).Add(e);
            }
        }
        disposeActions.Clear();
        scope = null;
        Disposed?.Invoke(this);
        Disposed = null;
        if (errors != null)
            throw new AggregateException($"Disposing the {Name} failed.", errors);
    }

    public override string ToString() => Name;

    private sealed class ContextResolver(DiContainer container, IComponentContext context) : Injector.IResolver
    {
        public string ContextName => container.Name;
        public bool IsBound(Type type) => context.IsRegistered(type);
        public object Resolve(Type type) => context.Resolve(type);
    }

    private sealed class ScopeResolver(DiContainer container, ILifetimeScope scope) : Injector.IResolver
    {
        public string ContextName => container.Name;
        public bool IsBound(Type type) => scope.IsRegistered(type);

        public object Resolve(Type type)
        {
            try
            {
                return scope.Resolve(type);
            }
            catch (DependencyResolutionException e)
            {
                Rethrow(container.Translate(e, type));
                throw;
            }
        }
    }
}
