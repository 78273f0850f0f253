using System.Collections;

namespace Brindlecap.Core;

/// <summary>A growing set of clones of one hidden widget, made with <see cref="Template.Prototype{T}"/>.</summary>
public sealed class UIElementCache<T> : IEnumerable<T> where T : Component
{
    readonly T m_Prefab;
    readonly SceneObject? m_transformParent;
    T[] m_Elements = [];

    /// <param name="parent">Where the clones go; by default, beside the prototype.</param>
    public UIElementCache(T prefab, int count = 0, SceneObject? parent = null)
    {
        m_Prefab = prefab;
        m_transformParent = parent;
        prefab.SetActive(false);
        while (Length < count)
            CreateElement();
    }

    public int Length => m_Elements.Length;

    /// <summary>Shows the clone at an index, making it first if need be.</summary>
    public T this[int index]
    {
        get
        {
            while (Length <= index)
                CreateElement();
            m_Elements[index].SetActive(true);
            return m_Elements[index];
        }
    }

    public void HideAll(int startIndex = 0)
    {
        foreach (var element in m_Elements.Skip(startIndex))
            element.SetActive(false);
    }

    public bool IsAllHide() => !m_Elements.Any(element => element.Node.IsActive);

    public void CreateElement() => m_Elements = [.. m_Elements, m_Prefab.Clone(m_transformParent ?? m_Prefab.Node.Parent)];

    /// <summary>Walks the clones made so far, shown and hidden alike.</summary>
    public IEnumerator<T> GetEnumerator() => m_Elements.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
