/*
 * Holds objects in a tree of elements linked both ways: AddChild sets the parent link, the search
 * for a holder climbs it, and searches for contents walk the children depth first.
 */
namespace Quintar.Graphs;

/// <summary>A tree of what holds what, for questions about a graph's structure.</summary>
public static class HierarchyTree
{
    public sealed class Element(object subject)
    {
        readonly List<Element> _children = [];

        public object reference => subject;
        public Element? parent { get; private set; }
        public IReadOnlyList<Element> children => _children;

        public Element AddChild(Element child)
        {
            child.parent = this;
            _children.Add(child);
            return child;
        }

        public bool RemoveChild(Element child) => _children.Remove(child);

        /// <summary>
        /// Compares by reference, so an equal but distinct object is not found. This element is
        /// tested first.
        /// </summary>
        public Element? FindReferenceElement(object target) => Below().Prepend(this).FirstOrDefault(element => element.reference == target);

        /// <summary>The nearest T, starting with this element's own reference.</summary>
        public T? GetFirstParentReferenceOfType<T>() where T : class => reference as T ?? parent?.GetFirstParentReferenceOfType<T>();

        public IEnumerable<T> GetAllChildrenReferencesOfType<T>() => Below().Select(element => element.reference).OfType<T>();

        /// <summary>
        /// Lists each child before its own descendants, lazily, and leaves out this element itself.
        /// </summary>
        IEnumerable<Element> Below() => _children.SelectMany(child => child.Below().Prepend(child));
    }
}
