using System.Diagnostics.CodeAnalysis;

namespace Brindlecap.Engine;

/// <summary>Chainable set-up, so that a template is one nested expression that reads like what it builds.</summary>
public static class Building
{
    extension<T>(T target) where T : SceneObject
    {
        public T Named(string name) => target.Do(t => t.Node.Name = name);

        public T Tagged(string tag) => target.Do(t => t.Node.Tag = tag);

        public T Hidden() => target.Do(t => t.Node.SetActive(false));

        public T At(float x, float y) => target.Do(t => t.Node.LocalPosition = new(x, y));

        /// <summary>Puts both anchor and pivot on a point of the parent, then offsets the node from it.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => target.Anchored(anchor).Pivoted(anchor).At(x, y);

        public T Anchored(Vector2 anchor) => target.Do(t => t.Node.AnchorMin = t.Node.AnchorMax = anchor);

        public T Pivoted(Vector2 pivot) => target.Do(t => t.Node.Pivot = pivot);

        public T Sized(float width, float height) => target.Do(t => t.Node.Size = new(width, height));

        public T Sized(float side) => target.Sized(side, side);

        public T Scaled(float scale) => target.Do(t => t.Node.LocalScale = new(scale));

        public T Rotated(float degrees) => target.Do(t => t.Node.Rotation = degrees);

        /// <summary>Fills the parent, less a margin.</summary>
        public T Stretch(Edges margin = default)
        {
            var node = target.Node;
            node.AnchorMin = Vector2.Zero;
            node.AnchorMax = Vector2.One;
            node.SizeDelta = -margin.Total;
            node.LocalPosition = new Vector2(margin.Left, margin.Bottom) - margin.Total * node.Pivot;
            return target;
        }

        /// <summary>Spans the parent's width at its top, middle or bottom.</summary>
        public T Across(Vector2 anchor, float height, float y = 0, float margin = 0)
        {
            var node = target.Node;
            node.AnchorMin = anchor with { X = 0 };
            node.AnchorMax = anchor with { X = 1 };
            node.Pivot = anchor with { X = 0.5f };
            node.SizeDelta = new(-2 * margin, height);
            node.LocalPosition = new(0, y);
            return target;
        }

        /// <summary>Adds children; nulls are skipped.</summary>
        public T Holding(params IEnumerable<SceneObject?> children) => target.Do(t => t.Node.AddChildren(children));

        /// <summary>Adds components to the same node.</summary>
        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                target.Node.Add(component);
            return target;
        }

        /// <summary>Binds the object to a field in passing.</summary>
        public T As([NotNull] out T? binding) => binding = target;

        public T Do(Action<T> setUp)
        {
            setUp(target);
            return target;
        }
    }

    extension<T>(T component) where T : Component
    {
        /// <summary>Puts a new component on a node and returns the component.</summary>
        public T On(SceneObject host) => host.Node.Add(component);

        /// <summary>Puts a new component on a node of its own.</summary>
        public T OnNode(string name) => new Node(name).Add(component);

        /// <summary>The same component on a clone of its node.</summary>
        public T Clone(SceneObject? under) =>
            (T)component.Node.Clone(under).Components[component.Node.Components.IndexOf(component)];
    }
}
