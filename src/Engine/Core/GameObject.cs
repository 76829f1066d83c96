namespace Zorvalee.Engine.Core;

/// <summary>
/// A node of the scene: a name, an active flag, a layer, a transform and an ordered list of components.
/// Creating one places it as a root of the current scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    internal bool persistent;
    internal bool pendingDestroy;
    // Part of a scene built in the background that has not switched in yet.
    internal bool staged;
    private int _componentVersion;

    // The UI pass's lookups of this object's components (see UI.UINode).
    internal UI.UINode? uiNode;

    /// <summary>Changes whenever a component is added to or removed from this object (or marked destroyed).</summary>
    internal int ComponentVersion => _componentVersion;

    /// <summary>The object's name.</summary>
    public string name;

    /// <summary>A free tag, compared exactly (for example "MainCamera").</summary>
    public string tag = "Untagged";

    /// <summary>The layer number (see <see cref="Layers"/>).</summary>
    public int layer;

    /// <summary>The object's transform (always its first component).</summary>
    public Transform transform { get; }

    /// <summary>Creates an active root object in the current scene.</summary>
    public GameObject(string name = "GameObject") : this(name, register: true)
    {
    }

    internal GameObject(string name, bool register)
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        if (register)
        {
            World.RegisterRoot(this);
        }
    }

    /// <summary>Creates an object with components of the given types added in order.</summary>
    public GameObject(string name, params Type[] components) : this(name)
    {
        foreach (var t in components)
        {
            AddComponent(t);
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool activeInHierarchy => _activeInHierarchy && !IsDestroyed;

    /// <summary>The components in order (the transform first).</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Sets the object's own active flag; children follow in the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }
        _activeSelf = value;
        UpdateHierarchyActive();
    }

    internal void OnParentChanged(bool wasActive)
    {
        if (transform.Parent == null)
        {
            World.RegisterRoot(this);
        }
        else
        {
            World.UnregisterRoot(this);
        }
        if (wasActive != ComputeActive())
        {
            UpdateHierarchyActive();
        }
    }

    private bool ComputeActive() => _activeSelf && (transform.Parent == null || transform.Parent.gameObject._activeInHierarchy);

    private void UpdateHierarchyActive()
    {
        bool now = ComputeActive();
        if (now == _activeInHierarchy)
        {
            return;
        }
        _activeInHierarchy = now;
        if (now)
        {
            // Awake every behaviour of this object first, then enable, as newly created objects do.
            for (int i = 0; i < _components.Count; i++)
            {
                if (_components[i] is Behaviour b)
                {
                    World.EnsureAwake(b);
                }
            }
            if (World.IsStaging)
            {
                World.Stage(this);
            }
            for (int i = 0; i < _components.Count; i++)
            {
                _components[i].OnComponentActivated();
            }
        }
        else
        {
            for (int i = 0; i < _components.Count; i++)
            {
                _components[i].OnComponentDeactivated();
            }
            World.Routines.StopAllOnObject(this);
        }
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i].gameObject;
            if (c._activeSelf)
            {
                c.UpdateHierarchyActive();
            }
        }
    }

    /// <summary>Adds a component of type T and runs its creation hooks if the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds a component of a type given at run time.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
        {
            throw new ArgumentException($"{type.Name} is not an addable component.", nameof(type));
        }
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c, bool runHooks = true)
    {
        c.Attach(this);
        _components.Add(c);
        _componentVersion++;
        if (c is Behaviour b)
        {
            World.RegisterBehaviour(b);
        }
        if (runHooks && activeInHierarchy)
        {
            if (c is Behaviour bb)
            {
                World.EnsureAwake(bb);
            }
            c.OnComponentActivated();
        }
    }

    /// <summary>
    /// True while the object belongs to a scene being built in the background that has not switched in yet:
    /// it is not drawn, stepped or found (except by the scene's own build).
    /// </summary>
    public bool isStaged => staged;

    /// <summary>True when this object or one of its ancestors <see cref="isStaged"/>.</summary>
    public bool isStagedInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.Parent)
            {
                if (t.gameObject.staged)
                {
                    return true;
                }
            }
            return false;
        }
    }

    internal void RemoveComponentForDestroy(Component c)
    {
        _components.Remove(c);
        _componentVersion++;
    }

    /// <summary>Notes that one of the components was marked destroyed (it still sits in the list until the end of the frame).</summary>
    internal void ComponentsChanged() => _componentVersion++;

    /// <summary>The first component assignable to T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>The first component assignable to a type given at run time, or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Tries to get a component of type T.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>All components assignable to T on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
        return list;
    }

    /// <summary>The first component of type T on this object or a descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>All components of type T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Collects into an existing list (no allocation when it has room).</summary>
    public void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                into.Add(t);
            }
        }
        foreach (var child in transform.Children)
        {
            child.gameObject.CollectInChildren(into, includeInactive);
        }
    }

    /// <summary>The first component of type T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>
    /// Calls the operation named <paramref name="method"/> on every behaviour of this object that has one
    /// (no parameter, or one parameter when <paramref name="arg"/> is given). Inactive objects receive nothing.
    /// </summary>
    public void SendMessage(string method, object? arg = null, bool requireReceiver = false)
    {
        if (!activeInHierarchy)
        {
            return;
        }
        bool received = false;
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is Behaviour b && !b.IsDestroyed)
            {
                received |= MessageDispatch.Call(b, method, arg);
            }
        }
        if (!received && requireReceiver)
        {
            Logging.Log.Error($"SendMessage {method} on {name} has no receiver.");
        }
    }

    /// <summary>Sends a message to this object and all active descendants.</summary>
    public void BroadcastMessage(string method, object? arg = null)
    {
        SendMessage(method, arg);
        foreach (var c in transform.Children.ToArray())
        {
            c.gameObject.BroadcastMessage(method, arg);
        }
    }

    /// <summary>Compares the tag.</summary>
    public bool CompareTag(string t) => tag == t;

    // ---- object management ----

    /// <summary>Finds an active object by name anywhere in the loaded scenes, or null.</summary>
    public static GameObject? Find(string name) => World.FindActiveByName(name);

    /// <summary>Finds the first active object with a tag.</summary>
    public static GameObject? FindWithTag(string tag) => World.FindActiveByTag(tag);

    /// <summary>Every active component of type T in the loaded scenes.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.FindAll<T>(includeInactive);

    /// <summary>The first active component of type T in the loaded scenes, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var all = World.FindAll<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>
    /// Deep-copies a template's object tree with its components and their field values; references that
    /// point inside the template tree are re-pointed to the copies. Returns the copy's counterpart of
    /// <paramref name="template"/> (an object or a component).
    /// </summary>
    public static T Instantiate<T>(T template, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject =>
        ObjectCloner.Clone(template, parent, worldPositionStays);

    /// <summary>Instantiates at a world position and rotation.</summary>
    public static T Instantiate<T>(T template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : EngineObject
    {
        var copy = ObjectCloner.Clone(template, parent, false);
        var tr = copy is GameObject g ? g.transform : ((Component)(object)copy).transform;
        tr.Position = position;
        tr.Rotation = rotation;
        return copy;
    }

    /// <summary>Destroys an object or a component at the end of this frame, or after <paramref name="delay"/> game seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj != null)
        {
            World.Destroy(obj, delay);
        }
    }

    /// <summary>Destroys an object or a component at once.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj != null)
        {
            World.DestroyNow(obj);
        }
    }

    /// <summary>Keeps a root object (and its tree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.transform.Root.gameObject;
        root.persistent = true;
    }

    /// <summary>True while this tree is kept across scene loads.</summary>
    public bool IsPersistent => transform.Root.gameObject.persistent;

    internal void MarkDestroyedTree()
    {
        IsDestroyed = true;
        _componentVersion++;
        foreach (var c in _components)
        {
            c.IsDestroyed = true;
        }
    }

    internal void SetActiveSelfRaw(bool value) => _activeSelf = value;

    internal void SetHierarchyActiveRaw(bool value) => _activeInHierarchy = value;

    internal void ClearComponentsRaw()
    {
        _components.Clear();
        _componentVersion++;
    }

    internal void AddComponentRaw(Component c)
    {
        c.Attach(this);
        _components.Add(c);
        _componentVersion++;
    }

    /// <inheritdoc />
    public override string ToString() => name;
}
