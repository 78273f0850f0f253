namespace Brindlecap.Core;

/// <summary>Lends empty lists, so that short-lived ones need not be allocated.</summary>
public static class ListPool
{
    const int MinCapacity = 4;

    /// <summary>The first idle list that is big enough, else the largest one, enlarged.</summary>
    public static List<T> Get<T>(int capacity = MinCapacity)
    {
        var idle = Pool<T>.m_Pool;
        if (idle.Count == 0)
            return new List<T>(Math.Max(capacity, MinCapacity));

        var best = 0;
        for (var i = 1; i < idle.Count && idle[best].Capacity < capacity; i++)
        {
            if (idle[i].Capacity >= idle[best].Capacity)
                best = i;
        }

        var list = idle[best];
        idle.RemoveAtWithSwap(best);
        list.Capacity = Math.Max(list.Capacity, capacity);
        return list;
    }

    public static void Return<T>(List<T>? list)
    {
        list?.Clear();
        Pool<T>.m_Pool.AddIfNotNull(list);
    }

    static class Pool<T>
    {
        public static readonly List<List<T>> m_Pool = new(16);
    }
}
