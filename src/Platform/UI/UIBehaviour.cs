namespace Wardex.Platform;

/// <summary>
/// Base of the interface's components. Each sits on an object that carries a <see cref="UIElement"/>
/// (one is added when missing) and hooks itself into that element when it joins the object, active or not.
/// </summary>
public abstract class UIBehaviour : Component
{
    UIElement? element;

    /// <summary>The rect element of this component's object.</summary>
    public UIElement Element => element ??= FindElement();

    internal override void OnAttached(bool copied)
    {
        element = FindElement();
        AttachTo(element, copied);
    }

    internal override void OnRemoved()
    {
        if (element != null)
            DetachFrom(element);
    }

    /// <summary>Called once the component is on its object (also for copies); hook into the element here.</summary>
    internal virtual void AttachTo(UIElement element, bool copied) { }

    internal virtual void DetachFrom(UIElement element) { }

    /// <summary>True when both objects hang from the same top object (a copy's references into its template fail this).</summary>
    internal static bool SameTree(SceneObject a, SceneObject b)
    {
        while (a.Parent != null)
            a = a.Parent;
        while (b.Parent != null)
            b = b.Parent;
        return a == b;
    }

    UIElement FindElement()
    {
        SceneObject obj = SceneObject;
        return obj.uiElement ?? obj.GetComponent<UIElement>() ?? obj.AddComponent<UIElement>();
    }
}
