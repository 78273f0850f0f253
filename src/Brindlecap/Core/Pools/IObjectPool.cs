namespace Brindlecap.Core;

/// <summary>What a pooled object needs to know of its pool.</summary>
public interface IObjectPool<T> where T : class
{
    int CountInactive { get; }

    T Get();

    PooledObject<T> Get(out T element);

    void Release(T element);

    void ReleaseAll();

    void Clear();
}

/// <summary>A borrowed object, given back when the handle is disposed.</summary>
public readonly struct PooledObject<T>(T toReturn, IObjectPool<T> pool) : IDisposable where T : class
{
    readonly T m_ToReturn = toReturn;
    readonly IObjectPool<T> m_Pool = pool;

    public void Dispose() => m_Pool.Release(m_ToReturn);
}
