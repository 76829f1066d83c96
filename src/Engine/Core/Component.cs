namespace Zorvalee.Engine.Core;

/// <summary>
/// Something attached to a scene object. Plain components (renderers, colliders, transforms) carry data
/// that engine systems read; <see cref="Behaviour"/> adds the per-frame lifecycle.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The object's transform.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The object's name.</summary>
    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    internal void Attach(GameObject go) => _gameObject = go;

    // Activated inside a background scene step: the activation waits for the scene switch.
    [NonSerialized] internal bool activationHeld;

    /// <summary>First component of a type on the same object.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>First component of a type on this object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>All components of a type on this object and its descendants.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>First component of a type on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Sends a message by operation name to every behaviour of this object.</summary>
    public void SendMessage(string method, object? arg = null, bool requireReceiver = false) => gameObject.SendMessage(method, arg, requireReceiver);

    /// <summary>Called on the clone after its fields were copied from a template (for subclasses that cache state).</summary>
    protected internal virtual void OnCloned()
    {
    }

    /// <summary>Called when the object becomes active in the hierarchy, or when the component is added to an active object.</summary>
    internal virtual void OnComponentActivated()
    {
    }

    /// <summary>Called when the object stops being active in the hierarchy or the component is destroyed.</summary>
    internal virtual void OnComponentDeactivated()
    {
    }
}
