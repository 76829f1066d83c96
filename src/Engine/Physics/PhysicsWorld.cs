/*
 * Runs the fixed-step simulation as a chain of stages called by Simulate, each reading what the
 * earlier ones left in the bodies, colliders and pair tables. Bodies move first, then collider
 * shapes are rebuilt, sorted and swept for pairs, penetrations are pushed apart, and events are
 * collected and handed to behaviours last. A touching pair lives across steps in a dictionary
 * keyed by both instance ids, and its stamp tells whether the current step saw it; enter, stay and
 * exit follow from that. Colliders and bodies take part between Register and Unregister. The 2D
 * pass shares the stamp, the layer masks and the delivery scratch lists, but has its own pairs.
 */
using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Physics;

/// <summary>
/// The physics step, run after the behaviours' fixed updates: moves rigidbodies, pushes dynamic bodies out of solid
/// colliders, then reports trigger and collision enter/stay/exit to the behaviours of both objects. It adds itself
/// to the world the first time a collider or rigidbody becomes active.
/// </summary>
/// <remarks>
/// Every collider's world shape is rebuilt from its transform each step, so colliders the game moves directly (the
/// track) are seen where they are. Pairs come from a sort-and-sweep along the axis with the widest spread of
/// colliders; only pairs with at least one rigidbody are examined. Events go to every behaviour on the collider's
/// object (and on its rigidbody's object when that is another one), also to disabled behaviours, so that a
/// handler can switch a behaviour on in response.
/// </remarks>
public sealed class PhysicsWorld : IEngineSystem
{
    /// <summary>The default gravity: 9.81 down the y axis.</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>Solid colliders closer than this count as touching, so a body resting on the ground keeps its contact.</summary>
    public const float ContactOffset = 0.01f;

    /// <summary>
    /// Upper limit on passes in Resolve. Pushing a body out of one collider can push it into
    /// another, so one pass may not be enough.
    /// </summary>
    private const int SolverIterations = 4;

    private static PhysicsWorld? _instance;
    /// <summary>
    /// Bit b of entry a is set while layers a and b collide. The table is kept symmetric, so a
    /// lookup gives the same answer in either order.
    /// </summary>
    private static readonly int[] _layerCollisionMasks = NewLayerMasks();

    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly Dictionary<long, ContactPair> _pairs = new();
    private readonly Stack<ContactPair> _pairPool = new();
    private readonly List<ContactPair> _toResolve = new();
    /// <summary>
    /// Keys of pairs that ended, gathered while a pair table is enumerated and removed afterwards.
    /// The 3D and 2D passes use it in turn, and each clears it before and after.
    /// </summary>
    private readonly List<long> _ended = new();
    private readonly List<ContactEvent> _events = new();
    /// <summary>
    /// Behaviours being told of the current event, copied from their objects so that a handler may
    /// add or remove components without disturbing the loop.
    /// </summary>
    private readonly List<Behaviour> _targets = new();
    private readonly List<Collider2D> _colliders2D = new();
    private readonly Dictionary<long, ContactPair2D> _pairs2D = new();
    private readonly Stack<ContactPair2D> _pair2DPool = new();
    private readonly List<ContactEvent2D> _events2D = new();
    /// <summary>
    /// Number of the current step. A pair whose stamp differs from it was not found touching in
    /// this step.
    /// </summary>
    private int _stamp;
    // Bumped whenever a rigidbody joins or leaves; it only grows, so a collider's cached body is never wrongly trusted.
    private int _bodyVersion;
    /// <summary>
    /// Axis the colliders are sorted along: 0 is x, 1 is y, 2 is z. SortForSweep may change it.
    /// </summary>
    private int _sweepAxis = 2;
    /// <summary>
    /// Set while handlers run, so that a step started from inside a handler does not begin a second
    /// delivery over the same lists.
    /// </summary>
    private bool _delivering;

    private PhysicsWorld()
    {
    }

    /// <summary>The physics world, added to the world's systems on first use.</summary>
    public static PhysicsWorld Instance => _instance ??= World.AddSystem(new PhysicsWorld());

    private static Vector3 _gravity = DefaultGravity;

    /// <summary>Acceleration applied to bodies that use gravity (restored by the world's reset).</summary>
    public static Vector3 gravity
    {
        get => _gravity;
        set
        {
            // Creating the world before storing the value makes sure there is a system whose Reset
            // puts gravity back.
            _ = Instance;
            _gravity = value;
        }
    }

    /// <inheritdoc />
    public int Order => -100;

    /// <summary>The colliders taking part, in sweep order.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The rigidbodies taking part.</summary>
    public IReadOnlyList<Rigidbody> Bodies => _bodies;

    /// <summary>The 2D colliders taking part.</summary>
    public IReadOnlyList<Collider2D> Colliders2D => _colliders2D;

    /// <summary>Number of pairs currently touching or overlapping (3D and 2D).</summary>
    public int ActivePairCount => _pairs.Count + _pairs2D.Count;

    /// <inheritdoc />
    public void FixedStep() => Simulate(Time.fixedDeltaTime);

    /// <inheritdoc />
    public void EarlyUpdate()
    {
    }

    /// <inheritdoc />
    public void Update()
    {
    }

    /// <inheritdoc />
    public void LateUpdate()
    {
    }

    /// <summary>Forgets every collider, body, contact and setting (world reset).</summary>
    public void Reset()
    {
        // The flags live on the components, which can outlast these lists. One left set would make
        // a later Register return without adding its component.
        foreach (var c in _colliders)
        {
            c.registered = false;
        }
        foreach (var b in _bodies)
        {
            b.registered = false;
        }
        // Raised rather than zeroed: colliders compare their remembered version for equality, so a
        // number used before could make a stale body look current.
        _bodyVersion++;
        foreach (var c in _colliders2D)
        {
            c.registered = false;
        }
        _colliders.Clear();
        _bodies.Clear();
        // Contacts are dropped here without exit events.
        _pairs.Clear();
        _toResolve.Clear();
        _ended.Clear();
        _events.Clear();
        _targets.Clear();
        _colliders2D.Clear();
        _pairs2D.Clear();
        _events2D.Clear();
        _stamp = 0;
        _sweepAxis = 2;
        _gravity = DefaultGravity;
        Physics.ResetSettings();
        // Copies into the existing array because the field is readonly; afterwards all layers
        // collide again.
        Array.Copy(NewLayerMasks(), _layerCollisionMasks, 32);
    }

    // ---- registration ----

    internal void Register(Collider c)
    {
        // The flag makes repeated calls harmless without searching the list. A new collider goes
        // to the end and finds its sweep place at the next sort.
        if (!c.registered)
        {
            c.registered = true;
            _colliders.Add(c);
        }
    }

    /// <summary>
    /// Remove keeps the order of the rest, which the insertion sort profits from. Pairs are left
    /// alone: the next step no longer stamps them, and so reports their exit.
    /// </summary>
    internal void Unregister(Collider c)
    {
        if (c.registered)
        {
            c.registered = false;
            _colliders.Remove(c);
        }
    }

    internal void Register(Rigidbody b)
    {
        // A body takes part only while it is alive and its object is active in the hierarchy. The
        // version bump makes colliders look for their body again in the next step.
        if (!b.registered && !b.IsDestroyed && b.gameObject.activeInHierarchy)
        {
            b.registered = true;
            _bodies.Add(b);
            _bodyVersion++;
        }
    }

    internal void Unregister(Rigidbody b)
    {
        // Colliders that remember this body keep the reference until RefreshColliders notices the
        // new version.
        if (b.registered)
        {
            b.registered = false;
            _bodies.Remove(b);
            _bodyVersion++;
        }
    }

    internal void Register(Collider2D c)
    {
        if (!c.registered)
        {
            c.registered = true;
            _colliders2D.Add(c);
        }
    }

    internal void Unregister(Collider2D c)
    {
        if (c.registered)
        {
            c.registered = false;
            _colliders2D.Remove(c);
        }
    }

    // ---- layers ----

    internal static bool LayersCollide(int a, int b) => (_layerCollisionMasks[a & 31] & (1 << (b & 31))) != 0;

    internal static void SetLayersCollide(int a, int b, bool collide)
    {
        // Layers wrap into 0 to 31, so layer 33 is treated as layer 1 and the index stays inside
        // the table.
        a &= 31;
        b &= 31;
        if (collide)
        {
            _layerCollisionMasks[a] |= 1 << b;
            _layerCollisionMasks[b] |= 1 << a;
        }
        else
        {
            // Both halves are written to keep the table symmetric: separating layers 3 and 8
            // clears bit 8 of entry 3 and bit 3 of entry 8.
            _layerCollisionMasks[a] &= ~(1 << b);
            _layerCollisionMasks[b] &= ~(1 << a);
        }
    }

    private static int[] NewLayerMasks()
    {
        var m = new int[32];
        // All 32 bits set means a layer collides with every layer.
        Array.Fill(m, ~0);
        return m;
    }

    // ---- the step ----

    /// <summary>Runs one physics step of <paramref name="dt"/> seconds and delivers its events.</summary>
    public void Simulate(float dt)
    {
        // Must come before the pair tests, which write this number into the pairs they find; with
        // an unchanged stamp, pairs that came apart would still look current.
        _stamp++;
        Integrate(dt);
        RefreshColliders();
        SortForSweep();
        Sweep();
        // Runs before the events are collected, so contact points are taken from the corrected
        // shapes.
        Resolve();
        CollectEvents();
        Step2D();
        Deliver();
    }

    private void Integrate(float dt)
    {
        var g = _gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            // Emptied here and refilled by RefreshColliders in the same step, so the list follows
            // hierarchy changes and holds no duplicates.
            rb.colliders.Clear();
            var t = rb.transform;
            // A requested move is a jump carried out once, also for kinematic and sleeping bodies,
            // and it comes before any motion from velocity.
            if (rb.hasMovePosition)
            {
                rb.hasMovePosition = false;
                t.Position = rb.movePositionTarget;
            }
            if (rb.hasMoveRotation)
            {
                rb.hasMoveRotation = false;
                t.Rotation = rb.moveRotationTarget;
            }
            if (rb.isKinematic || rb.sleeping)
            {
                // Discarded so that pushes do not pile up and act all at once when the body wakes
                // or becomes dynamic.
                rb.pendingAcceleration = Vector3.Zero;
                continue;
            }
            // Velocity is updated first and the new value moves the body. Falling from rest with
            // gravity 9.81 and dt 0.02 gives a speed of 0.1962 and a drop of 0.003924.
            var v = rb.velocity + rb.pendingAcceleration * dt;
            rb.pendingAcceleration = Vector3.Zero;
            if (rb.useGravity)
            {
                v += g * dt;
            }
            if (rb.drag > 0)
            {
                // For positive drag and dt this factor stays between 0 and 1, so drag cannot
                // reverse the motion: drag 100 with dt 0.02 leaves a third of the speed, where 1 -
                // drag * dt would give -1.
                v *= 1f / (1f + rb.drag * dt);
            }
            // The constrained value is also stored, so a frozen axis does not build up speed over
            // the steps.
            v = Constrain(v, rb.constraints);
            rb.velocity = v;
            if (v != Vector3.Zero)
            {
                t.Position += v * dt;
            }
        }
    }

    private static Vector3 Constrain(Vector3 v, RigidbodyConstraints c)
    {
        // Quick way out when no position axis is frozen. Otherwise the frozen components are
        // zeroed one by one: (1, 2, 3) with X and Z frozen becomes (0, 2, 0).
        if ((c & RigidbodyConstraints.FreezePosition) == 0)
        {
            return v;
        }
        if ((c & RigidbodyConstraints.FreezePositionX) != 0)
        {
            v.X = 0;
        }
        if ((c & RigidbodyConstraints.FreezePositionY) != 0)
        {
            v.Y = 0;
        }
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            v.Z = 0;
        }
        return v;
    }

    private void RefreshColliders()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            // The body lies up the chain: look again only after some parent or some body changed.
            if (c.bodyFoundAtHierarchy != Transform.HierarchyVersion || c.bodyFoundAtBodies != _bodyVersion)
            {
                c.body = FindBody(c);
                c.bodyFoundAtHierarchy = Transform.HierarchyVersion;
                c.bodyFoundAtBodies = _bodyVersion;
            }
            // Push later uses this list to move all shapes of a body together.
            c.body?.colliders.Add(c);
            c.RefreshShape();
        }
    }

    private static Rigidbody? FindBody(Collider c)
    {
        for (var t = c.transform; t != null; t = t.Parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb != null)
            {
                // The search ends at the nearest rigidbody even if it takes no part; the collider
                // then counts as having no body instead of joining one further up.
                return rb.registered ? rb : null;
            }
        }
        return null;
    }

    private void SortForSweep()
    {
        int n = _colliders.Count;
        // Without colliders the mean below would divide by zero.
        if (n == 0)
        {
            return;
        }
        // Sweep along the axis where the colliders are spread widest: the lanes are narrow in x, the track long in z.
        Vector3 sum = Vector3.Zero;
        Vector3 sumSq = Vector3.Zero;
        for (int i = 0; i < n; i++)
        {
            var c = _colliders[i].cachedBounds.center;
            sum += c;
            sumSq += c * c;
        }
        var mean = sum / n;
        // Mean of the squares minus square of the mean, per axis. Centres at z = 0, 10 and 20 have
        // mean 10 and mean square 166.7, so the variance is 66.7.
        var variance = sumSq / n - mean * mean;
        float current = Component(variance, _sweepAxis);
        int widest = variance.X >= variance.Y && variance.X >= variance.Z ? 0 : variance.Y >= variance.Z ? 1 : 2;
        // Switching costs a full re-sort, so only switch for a clearly better axis.
        if (widest != _sweepAxis && Component(variance, widest) > current * 1.5f)
        {
            _sweepAxis = widest;
        }
        for (int i = 0; i < n; i++)
        {
            var c = _colliders[i];
            c.sweepMin = Component(c.cachedBounds.center - c.cachedBounds.extents, _sweepAxis);
            c.sweepMax = Component(c.cachedBounds.center + c.cachedBounds.extents, _sweepAxis);
        }
        // Insertion sort: the order barely changes between steps, so this is close to linear.
        for (int i = 1; i < n; i++)
        {
            // The strict comparison in the loop leaves colliders with equal keys in their order,
            // so ties cause no moves.
            var c = _colliders[i];
            float key = c.sweepMin;
            int j = i - 1;
            while (j >= 0 && _colliders[j].sweepMin > key)
            {
                _colliders[j + 1] = _colliders[j];
                j--;
            }
            _colliders[j + 1] = c;
        }
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private void Sweep()
    {
        _toResolve.Clear();
        int n = _colliders.Count;
        for (int i = 0; i < n; i++)
        {
            var a = _colliders[i];
            // The list is sorted by sweepMin, so the first collider that starts beyond this reach
            // ends the inner loop, as the later ones start no earlier. If a ends at 5, reach is
            // 5.01 and a collider starting at 5.02 stops the search.
            float reach = a.sweepMax + ContactOffset;
            for (int j = i + 1; j < n; j++)
            {
                var b = _colliders[j];
                if (b.sweepMin > reach)
                {
                    break;
                }
                // Two colliders without a body cannot react to each other, and colliders of the
                // same body belong to one rigid whole.
                if (a.body == null && b.body == null || a.body == b.body)
                {
                    continue;
                }
                if (!BoundsNear(a.cachedBounds, b.cachedBounds) || !LayersCollide(a.gameObject.layer, b.gameObject.layer))
                {
                    continue;
                }
                TestPair(a, b);
            }
        }
    }

    private static bool BoundsNear(in Bounds a, in Bounds b)
    {
        var d = Vector3.Abs(a.center - b.center);
        // Widened by the contact offset, or pairs resting with a tiny gap would be dropped before
        // the exact test could accept them.
        var e = a.extents + b.extents + new Vector3(ContactOffset);
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }

    private void TestPair(Collider a, Collider b)
    {
        // One trigger is enough to make the pair a trigger pair. Such pairs must really touch or
        // overlap, while solid ones may have a gap of up to ContactOffset.
        bool trigger = a.isTrigger || b.isTrigger;
        if (!Geometry.Overlap(a.shape, b.shape, trigger ? 0f : ContactOffset, out _, out float depth))
        {
            return;
        }
        // The sweep order of two colliders can change between steps. Putting the lower id first
        // gives the same key, and the same roles of a and b, each time.
        if (a.InstanceId > b.InstanceId)
        {
            (a, b) = (b, a);
        }
        // The lower id fills the upper 32 bits. The cast to uint stops a negative id from
        // spreading its sign over them. Ids 3 and 7 give 3 * 2^32 + 7 = 12884901895.
        long key = ((long)a.InstanceId << 32) | (uint)b.InstanceId;
        if (!_pairs.TryGetValue(key, out var pair))
        {
            pair = _pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair();
            pair.a = a;
            pair.b = b;
            pair.trigger = trigger;
            pair.entered = false;
            // Taken now because Resolve is about to remove the approaching speed; handlers would
            // otherwise see a collision with little or no impact.
            pair.relativeVelocity = VelocityOf(a.body) - VelocityOf(b.body);
            _pairs.Add(key, pair);
        }
        pair.stamp = _stamp;
        // Pushing needs solid colliders, real penetration and at least one body that is not
        // kinematic. A pair within the offset but not overlapping is still a contact, yet nothing
        // moves it.
        if (!trigger && depth > 0 && (a.body is { isKinematic: false } || b.body is { isKinematic: false }))
        {
            _toResolve.Add(pair);
        }
    }

    private static Vector3 VelocityOf(Rigidbody? rb) => rb?.velocity ?? Vector3.Zero;

    private void Resolve()
    {
        for (int iteration = 0; iteration < SolverIterations && _toResolve.Count > 0; iteration++)
        {
            bool moved = false;
            for (int i = 0; i < _toResolve.Count; i++)
            {
                var p = _toResolve[i];
                // Tested afresh in each pass, since an earlier push may have separated this pair
                // or deepened it. The normal points from b to a.
                if (!Geometry.Overlap(p.a.shape, p.b.shape, 0f, out var n, out float depth) || depth <= 1e-6f)
                {
                    continue;
                }
                var ra = p.a.body is { isKinematic: false } da ? da : null;
                var rb = p.b.body is { isKinematic: false } db ? db : null;
                // Inverse mass sets each body's share, and a side that cannot move has 0. With
                // masses 1 and 3 and depth 0.4, the light body moves 0.3 and the heavy one 0.1.
                float ia = ra != null ? 1f / ra.mass : 0f;
                float ib = rb != null ? 1f / rb.mass : 0f;
                float total = ia + ib;
                if (total <= 0)
                {
                    continue;
                }
                if (ra != null)
                {
                    Push(ra, n, depth * ia / total);
                }
                if (rb != null)
                {
                    Push(rb, -n, depth * ib / total);
                }
                moved = true;
            }
            if (!moved)
            {
                break;
            }
        }
        _toResolve.Clear();
    }

    private static void Push(Rigidbody rb, Vector3 normal, float distance)
    {
        // Frozen axes are taken out of the push. If nothing remains, the body is neither woken nor
        // slowed.
        var correction = Constrain(normal * distance, rb.constraints);
        if (correction == Vector3.Zero)
        {
            return;
        }
        rb.sleeping = false;
        rb.transform.Position += correction;
        // Removes just the part of the velocity that runs into the surface, keeping motion along
        // it or away from it. With normal (0, 1, 0), velocity (3, -2, 0) becomes (3, 0, 0).
        float into = Vector3.Dot(rb.velocity, normal);
        if (into < 0)
        {
            rb.velocity -= normal * into;
        }
        // The transform has moved, so the cached shapes must follow; the remaining pairs of this
        // solve and the contact points read them.
        var cs = rb.colliders;
        for (int i = 0; i < cs.Count; i++)
        {
            cs[i].RefreshShape();
        }
    }

    private void CollectEvents()
    {
        _ended.Clear();
        foreach (var kv in _pairs)
        {
            var p = kv.Value;
            if (p.stamp == _stamp && p.trigger != (p.a.isTrigger || p.b.isTrigger))
            {
                // A collider switched between trigger and solid while touching: end the old kind, begin the new.
                _events.Add(ExitEvent(p));
                p.trigger = !p.trigger;
                // Makes the block below add the matching enter event in the same step, right after
                // the exit.
                p.entered = false;
            }
            if (p.stamp == _stamp)
            {
                if (!p.entered)
                {
                    p.entered = true;
                    if (p.trigger)
                    {
                        _events.Add(new ContactEvent(ContactEventKind.TriggerEnter, p.a, p.b, null, null));
                    }
                    else
                    {
                        // Each side gets its own view, so the relative velocity changes sign for
                        // b.
                        _events.Add(new ContactEvent(ContactEventKind.CollisionEnter, p.a, p.b,
                            Describe(p.a, p.b, p.relativeVelocity, ref p.forA), Describe(p.b, p.a, -p.relativeVelocity, ref p.forB)));
                    }
                }
                else if (p.trigger)
                {
                    // A solid contact that merely lasts adds no event.
                    _events.Add(new ContactEvent(ContactEventKind.TriggerStay, p.a, p.b, null, null));
                }
            }
            else
            {
                // Not stamped in this step: the colliders came apart, one was unregistered, or a
                // filter in the sweep now skips them.
                _events.Add(ExitEvent(p));
                _ended.Add(kv.Key);
            }
        }
        foreach (long key in _ended)
        {
            if (_pairs.Remove(key, out var p))
            {
                // The exit event already holds both colliders, so clearing the pair before
                // delivery loses nothing. The forA and forB records stay for the next contact that
                // uses this pair.
                p.a = null!;
                p.b = null!;
                _pairPool.Push(p);
            }
        }
        _ended.Clear();
    }

    /// <summary>
    /// Each side is handed the exit record of the other collider, matching the enter events, where
    /// a is told about b and b about a.
    /// </summary>
    private static ContactEvent ExitEvent(ContactPair p) => p.trigger
        ? new ContactEvent(ContactEventKind.TriggerExit, p.a, p.b, null, null)
        : new ContactEvent(ContactEventKind.CollisionExit, p.a, p.b, p.b.ExitCollision, p.a.ExitCollision);

    /// <summary>The contact as <paramref name="self"/> sees it: a point on the other's surface nearest self's centre.</summary>
    private static Collision Describe(Collider self, Collider other, Vector3 relativeVelocity, ref Collision? record)
    {
        var point = Geometry.SurfacePoint(other.shape, self.shape.center);
        Vector3 normal;
        float separation;
        // The infinite skin accepts shapes that Resolve has just pushed apart as well, so a normal
        // and signed depth come back for a gap too. A depth of 0.02 becomes a separation of -0.02.
        if (Geometry.Overlap(self.shape, other.shape, float.PositiveInfinity, out var n, out float depth))
        {
            normal = n;
            separation = -depth;
        }
        else
        {
            var d = self.shape.center - point;
            normal = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitY;
            separation = 0;
        }
        // Created at first use and refilled for later contacts of the pooled pair, so a handler
        // should copy what it wants to keep.
        record ??= new Collision(other, relativeVelocity, null);
        record.Set(other, relativeVelocity, new ContactPoint(point, normal, self, other, separation));
        return record;
    }

    private void Deliver()
    {
        if (_delivering)
        {
            return;
        }
        _delivering = true;
        try
        {
            // Count is read again each round, so events that a nested step appends while this loop
            // runs are delivered by it too.
            for (int i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                DeliverTo(e.kind, e.a, e.b, e.forA);
                DeliverTo(e.kind, e.b, e.a, e.forB);
            }
            for (int i = 0; i < _events2D.Count; i++)
            {
                var e = _events2D[i];
                DeliverTo2D(e.enter, e.a, e.b);
                DeliverTo2D(e.enter, e.b, e.a);
            }
        }
        finally
        {
            // Done even if an exception escapes, so the next step starts with empty lists and
            // delivery is not left blocked.
            _events.Clear();
            _events2D.Clear();
            _targets.Clear();
            _delivering = false;
        }
    }

    private void CollectTargets(GameObject go, GameObject? bodyObject)
    {
        _targets.Clear();
        AddTargets(go);
        // A body on the collider's own object is skipped here, or its behaviours would be told
        // twice.
        if (bodyObject != null && bodyObject != go)
        {
            AddTargets(bodyObject);
        }
    }

    private void AddTargets(GameObject go)
    {
        // An object switched off before delivery hears nothing, not even the exit; the other side
        // is told separately.
        if (go.IsDestroyed || !go.activeInHierarchy)
        {
            return;
        }
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && !b.IsDestroyed)
            {
                _targets.Add(b);
            }
        }
    }

    private void DeliverTo(ContactEventKind kind, Collider self, Collider other, Collision? collision)
    {
        if (self.IsDestroyed)
        {
            return;
        }
        var bodyObject = self.body != null && !self.body.IsDestroyed ? self.body.gameObject : null;
        CollectTargets(self.gameObject, bodyObject);
        for (int i = 0; i < _targets.Count; i++)
        {
            var b = _targets[i];
            // Checked again because an earlier handler in this loop may have destroyed it.
            if (b.IsDestroyed)
            {
                continue;
            }
            try
            {
                // A case applies when the kind fits and the behaviour implements its interface;
                // otherwise nothing is called. Trigger events carry a null collision, which their
                // cases do not read.
                switch (kind)
                {
                    case ContactEventKind.TriggerEnter when b is ITriggerEnterHandler h:
                        h.OnTriggerEnter(other);
                        break;
                    case ContactEventKind.TriggerStay when b is ITriggerStayHandler h:
                        h.OnTriggerStay(other);
                        break;
                    case ContactEventKind.TriggerExit when b is ITriggerExitHandler h:
                        h.OnTriggerExit(other);
                        break;
                    case ContactEventKind.CollisionEnter when b is ICollisionEnterHandler h:
                        h.OnCollisionEnter(collision!);
                        break;
                    case ContactEventKind.CollisionExit when b is ICollisionExitHandler h:
                        h.OnCollisionExit(collision!);
                        break;
                }
            }
            catch (Exception ex)
            {
                // Reported per behaviour, so one failing handler does not keep the event from the
                // others.
                World.ReportException(ex, b, kind.ToString());
            }
        }
        _targets.Clear();
    }

    // ---- 2D ----

    private void Step2D()
    {
        int n = _colliders2D.Count;
        // With no colliders left, the pass must still run while pairs remain, or their exits would
        // not be sent.
        if (n == 0 && _pairs2D.Count == 0)
        {
            return;
        }
        for (int i = 0; i < n; i++)
        {
            var c = _colliders2D[i];
            // Body and shape are both looked up anew in each step, before any pair is tested.
            c.body = c.attachedRigidbody;
            c.shape = c.ComputeShape();
        }
        // Few 2D colliders exist (a wheel's pegs and its pointer), so every pair with a body is tested.
        for (int i = 0; i < n; i++)
        {
            var a = _colliders2D[i];
            for (int j = i + 1; j < n; j++)
            {
                var b = _colliders2D[j];
                if (a.body == null && b.body == null || a.body == b.body)
                {
                    continue;
                }
                // Solid 2D pairs are skipped: this pass reports trigger overlaps and pushes
                // nothing apart.
                if (!(a.isTrigger || b.isTrigger) || !LayersCollide(a.gameObject.layer, b.gameObject.layer))
                {
                    continue;
                }
                if (!Geometry2D.Overlap(a.shape, b.shape))
                {
                    continue;
                }
                // Same ordering and key layout as in TestPair, but in a separate table, so 2D and
                // 3D keys cannot clash.
                var (lo, hi) = a.InstanceId < b.InstanceId ? (a, b) : (b, a);
                long key = ((long)lo.InstanceId << 32) | (uint)hi.InstanceId;
                if (!_pairs2D.TryGetValue(key, out var pair))
                {
                    pair = _pair2DPool.Count > 0 ? _pair2DPool.Pop() : new ContactPair2D();
                    pair.a = lo;
                    pair.b = hi;
                    _pairs2D.Add(key, pair);
                    // A new table entry is itself the enter event; a lasting overlap just renews
                    // its stamp.
                    _events2D.Add(new ContactEvent2D(true, lo, hi));
                }
                pair.stamp = _stamp;
            }
        }
        _ended.Clear();
        foreach (var kv in _pairs2D)
        {
            if (kv.Value.stamp != _stamp)
            {
                // The event copies both colliders before the pair is emptied and returned to the
                // pool below.
                _events2D.Add(new ContactEvent2D(false, kv.Value.a, kv.Value.b));
                _ended.Add(kv.Key);
            }
        }
        foreach (long key in _ended)
        {
            if (_pairs2D.Remove(key, out var p))
            {
                p.a = null!;
                p.b = null!;
                _pair2DPool.Push(p);
            }
        }
        _ended.Clear();
    }

    private void DeliverTo2D(bool enter, Collider2D self, Collider2D other)
    {
        // A destroyed collider is told nothing, but its partner still gets the exit through its
        // own call.
        if (self.IsDestroyed)
        {
            return;
        }
        var bodyObject = self.body != null && !self.body.IsDestroyed ? self.body.gameObject : null;
        CollectTargets(self.gameObject, bodyObject);
        for (int i = 0; i < _targets.Count; i++)
        {
            var b = _targets[i];
            if (b.IsDestroyed)
            {
                continue;
            }
            try
            {
                if (enter && b is ITriggerEnter2DHandler he)
                {
                    he.OnTriggerEnter2D(other);
                }
                else if (!enter && b is ITriggerExit2DHandler hx)
                {
                    hx.OnTriggerExit2D(other);
                }
            }
            catch (Exception ex)
            {
                World.ReportException(ex, b, enter ? "OnTriggerEnter2D" : "OnTriggerExit2D");
            }
        }
        _targets.Clear();
    }
}
