namespace Brindlecap.Core;

/// <summary>Reuses objects, the last one returned first, and keeps no more than a set number idle.</summary>
/// <param name="collectionCheck">Ignores the return of an object that is idle already.</param>
public sealed class ObjectPool<T>(
    Func<T> createFunc,
    Action<T>? actionOnGet = null,
    Action<T>? actionOnRelease = null,
    Action<T>? actionOnDestroy = null,
    bool collectionCheck = true,
    int defaultCapacity = 10,
    int maxSize = int.MaxValue) : IObjectPool<T>, IDisposable where T : class
{
    readonly List<T> m_List = new(defaultCapacity);
    readonly Func<T> m_CreateFunc = createFunc ?? throw new ArgumentNullException(nameof(createFunc));
    readonly Action<T>? m_ActionOnGet = actionOnGet;
    readonly Action<T>? m_ActionOnRelease = actionOnRelease;
    readonly Action<T>? m_ActionOnDestroy = actionOnDestroy;
    readonly bool m_CollectionCheck = collectionCheck;
    readonly int m_MaxSize =
        maxSize > 0 ? maxSize : throw new ArgumentException("Max Size must be greater than 0", nameof(maxSize));

    /// <summary>The objects made since the last <see cref="Clear"/>.</summary>
    public int CountAll { get; private set; }
    public int CountInactive => m_List.Count;
    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        var element = TakeIdle() ?? Create();
        m_ActionOnGet?.Invoke(element);
        return element;
    }

    public PooledObject<T> Get(out T element) => new(element = Get(), this);

    public void Release(T element)
    {
        if (m_CollectionCheck && m_List.Contains(element, ReferenceEqualityComparer.Instance))
            return;
        m_ActionOnRelease?.Invoke(element);
        if (m_List.Count < m_MaxSize)
            m_List.Add(element);
        else
            m_ActionOnDestroy?.Invoke(element);
    }

    /// <summary>Does nothing: the pool does not keep track of what it has handed out.</summary>
    public void ReleaseAll() { }

    public void Clear()
    {
        if (m_ActionOnDestroy is not null)
            m_List.ForEach(m_ActionOnDestroy);
        m_List.Clear();
        CountAll = 0;
    }

    public void Dispose() => Clear();

    // An idle object may have been destroyed along with its parent.
    T? TakeIdle()
    {
        while (m_List.PopLast() is { } element)
        {
            if (element is not SceneObject { IsDestroyed: true })
                return element;
        }
        return null;
    }

    T Create()
    {
        var element = m_CreateFunc();
        CountAll++;
        return element;
    }
}
