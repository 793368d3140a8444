using Microsoft.Extensions.DependencyInjection;

namespace Engine.Injection;

/// <summary>
/// The dependency container of a scene, over Microsoft.Extensions.DependencyInjection, with our own
/// <see cref="InjectAttribute"/> field pass. It offers four things: a type bound as one shared instance made
/// on first need (with creation arguments for its constructor), an existing object or array bound under a
/// type, field injection into an existing object, and field injection into every instance it creates.
/// <para>
/// Order, fixed: an instance is constructed (creation arguments matched by type to the constructor's
/// parameters, the other parameters resolved), then its [Inject] fields are filled at once, before the
/// caller gets it. Fields are filled base class first, then each class's fields in declaration order; each
/// field resolves when its turn comes, so the instances it needs are created (and filled) depth first at
/// that point. Two shared instances may refer to each other through fields: the later one receives the
/// earlier one while that is still being filled. Bindings are closed once the first resolve or injection runs.
/// </para>
/// <para>
/// What is bound here is looked up here too: the provider, whose per-type set-up is most of what a scene's
/// injection costs, only serves what nothing here binds (its own services).
/// </para>
/// </summary>
public sealed partial class Container : IDisposable, IServiceProvider, IServiceProviderIsService
{
    private readonly ServiceCollection _services = new();
    // Each type's last binding: an existing object, or a shared type made on first need.
    private readonly Dictionary<Type, object> _bound = new();
    private readonly Dictionary<Type, object> _shared = new();
    private readonly List<Type> _constructing = new();
    // The shared instances made here that need disposing, in the order they were finished.
    private readonly List<object> _disposables = new();
    private ServiceProvider? _provider;
    private bool _closed;

    public Container()
    {
        _services.AddSingleton(this);
        _bound[typeof(Container)] = this;
    }

    private sealed record Single(Type Implementation, object[] Arguments);

    /// <summary>Binds <typeparamref name="T"/> as one shared instance of itself, created on first need.</summary>
    public Container BindSingle<T>(params object[] creationArguments) where T : class =>
        BindSingle(typeof(T), typeof(T), creationArguments);

    /// <summary>Binds <typeparamref name="TService"/> to one shared <typeparamref name="TImpl"/>, created on first need.</summary>
    public Container BindSingle<TService, TImpl>(params object[] creationArguments) where TImpl : class, TService =>
        BindSingle(typeof(TService), typeof(TImpl), creationArguments);

    /// <summary>Binds <paramref name="service"/> to one shared <paramref name="implementation"/>, created on first need.</summary>
    public Container BindSingle(Type service, Type implementation, params object[] creationArguments)
    {
        EnsureOpen();
        if (!service.IsAssignableFrom(implementation))
            throw new ArgumentException($"{implementation.Name} is not a {service.Name}.", nameof(implementation));
        var args = creationArguments ?? Array.Empty<object>();
        _services.AddSingleton(service, _ => GetOrCreate(implementation, args));
        _bound[service] = new Single(implementation, args);
        return this;
    }

    /// <summary>
    /// Binds an existing object (a scene manager, a panel) under <typeparamref name="T"/>, and again under its
    /// concrete class when <paramref name="alsoAsConcrete"/>. A later binding of a type replaces an earlier one.
    /// </summary>
    public Container BindInstance<T>(T instance, bool alsoAsConcrete = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        return BindInstance(typeof(T), instance, alsoAsConcrete);
    }

    /// <summary>Binds an existing object under <paramref name="service"/> (and its concrete class when asked).</summary>
    public Container BindInstance(Type service, object instance, bool alsoAsConcrete = false)
    {
        EnsureOpen();
        if (!service.IsInstanceOfType(instance))
            throw new ArgumentException($"{instance.GetType().Name} is not a {service.Name}.", nameof(instance));
        _services.AddSingleton(service, instance);
        _bound[service] = instance;
        if (alsoAsConcrete && instance.GetType() != service)
        {
            _services.AddSingleton(instance.GetType(), instance);
            _bound[instance.GetType()] = instance;
        }
        return this;
    }

    /// <summary>
    /// Binds an array of existing objects under <c>T[]</c>, and each element under its concrete class when
    /// <paramref name="eachAsConcrete"/> (for two elements of one class, the later wins).
    /// </summary>
    public Container BindArray<T>(T[] items, bool eachAsConcrete = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(items);
        BindInstance(typeof(T[]), items);
        if (eachAsConcrete)
            foreach (var item in items) BindInstance(item.GetType(), item);
        return this;
    }

    /// <summary>Whether something is bound under <paramref name="type"/>.</summary>
    public bool IsBound(Type type)
    {
        foreach (var d in _services) if (d.ServiceType == type) return true;
        return false;
    }

    /// <summary>The object bound under <typeparamref name="T"/> (created and filled on first need).</summary>
    public T Resolve<T>() where T : class => (T)Resolve(typeof(T));

    /// <summary>The object bound under <paramref name="type"/>; throws <see cref="InjectionException"/> when none is.</summary>
    public object Resolve(Type type) =>
        TryResolve(type) ?? throw new InjectionException($"Nothing is bound for {type.Name}.");

    /// <summary>The object bound under <paramref name="type"/>, or null.</summary>
    public object? TryResolve(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        _closed = true;
        if (_shared.TryGetValue(type, out var made)) return made;
        if (!_bound.TryGetValue(type, out var bound)) return Provider.GetService(type);
        return bound is Single single ? GetOrCreate(single.Implementation, single.Arguments) : bound;
    }

    object? IServiceProvider.GetService(Type serviceType) =>
        serviceType == typeof(IServiceProviderIsService) ? this : TryResolve(serviceType);

    bool IServiceProviderIsService.IsService(Type serviceType) =>
        _bound.ContainsKey(serviceType) || Provider.GetService<IServiceProviderIsService>()?.IsService(serviceType) == true;

    /// <summary>Disposes the shared instances it made, the last made first, then the provider.</summary>
    public void Dispose()
    {
        for (int i = _disposables.Count - 1; i >= 0; i--)
        {
            if (_disposables[i] is IDisposable d) d.Dispose();
            else if (_disposables[i] is IAsyncDisposable a) a.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        _disposables.Clear();
        _provider?.Dispose();
    }

    private ServiceProvider Provider => _provider ??= _services.BuildServiceProvider();

    private void EnsureOpen()
    {
        if (_closed) throw new InvalidOperationException("Bindings are closed once the container has resolved or injected.");
    }

    // Called the first time a shared type is needed; its constructor's other parameters are resolved here too.
    private object GetOrCreate(Type type, object[] args)
    {
        if (_shared.TryGetValue(type, out var existing)) return existing;
        if (_constructing.Contains(type))
            throw new InjectionException($"Creating {type.Name} needs itself through its constructor: {CycleText(type)}.");
        _constructing.Add(type);
        object instance;
        try
        {
            instance = args.Length == 0 && BuiltCreate(type) is { } create ? create() : ActivatorUtilities.CreateInstance(this, type, args);
        }
        catch (InvalidOperationException e)
        {
            throw new InjectionException($"{type.Name} cannot be created: {e.Message}", e);
        }
        finally
        {
            _constructing.Remove(type);
        }
        _shared[type] = instance;
        Inject(instance);
        // Kept once filled, as the provider keeps what its factories return: what it needs is disposed after it.
        if (instance is IDisposable or IAsyncDisposable) _disposables.Add(instance);
        return instance;
    }

    private string CycleText(Type type)
    {
        var names = new List<string>();
        foreach (var t in _constructing) names.Add(t.Name);
        names.Add(type.Name);
        return string.Join(" -> ", names);
    }
}
