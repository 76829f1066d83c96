using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Dev.Autoplay;

/// <summary>
/// Looks down the three lanes the way a player reads the track: every live barrier part (the "ZRB-Barrier" colliders)
/// is sorted into its lane and judged by its height above the runner's ground, ramps (sloped "ZRB-Terrain" boxes)
/// make the wagon or crate stack behind them walkable, and trigger pickups are counted as the reward of a lane.
/// Reads the world only; keeps no per-frame garbage (the speed cache fills once per pooled barrier).
/// </summary>
public sealed class LaneScanner
{
    public const int Lanes = 3;

    /// <summary>A part whose top is at most this far above the ground is jumped.</summary>
    public const float JumpableTop = 1.15f;

    /// <summary>A part whose underside is at least this far above the ground is rolled under.</summary>
    public const float RollableBottom = 0.8f;

    /// <summary>Half the runner's width and depth, with a little margin.</summary>
    public const float HalfBody = 0.5f;

    private const int MaxWalls = 48;
    private const int MaxRamps = 16;

    private readonly LaneView[] _lanes = new LaneView[Lanes];
    private readonly (int lane, float nearIn, float farIn, float nearZ)[] _walls = new (int, float, float, float)[MaxWalls];
    private readonly (int lane, float endZ)[] _ramps = new (int, float)[MaxRamps];
    private readonly Dictionary<Collider, (float perStep, bool walkable)> _parts = new();
    private int _wallCount;
    private int _rampCount;
    private int _barrierLayer = -1;
    private int _terrainLayer;

    /// <summary>Height of the runner's jump above its ground (the power shoes jump higher).</summary>
    public float JumpHeight { get; set; } = 2.4f;

    /// <summary>Seconds looked ahead.</summary>
    public float Horizon { get; set; } = 2.5f;

    /// <summary>The lanes after the last <see cref="Scan"/>, index 0 = lane −1.</summary>
    public ReadOnlySpan<LaneView> View => _lanes;

    /// <summary>The lane at index lane + 1.</summary>
    public ref readonly LaneView Lane(int lane) => ref _lanes[lane + 1];

    /// <summary>A barrier part that is no walkable top lies right under the falling runner.</summary>
    public bool LandingHazard { get; private set; }

    /// <summary>Track speed in units per second towards the runner.</summary>
    public float TrackSpeed { get; private set; }

    /// <summary>Reads the track around a runner standing at <paramref name="runner"/> with its ground at <paramref name="groundY"/>.</summary>
    public void Scan(Vector3 runner, float groundY, float laneWidth, float laneChangeSeconds)
    {
        if (_barrierLayer < 0)
        {
            _barrierLayer = Layers.NameToLayer("ZRB-Barrier");
            _terrainLayer = Layers.NameToLayer("ZRB-Terrain");
        }
        float v = TrackTuning.NumEditSpeed * Modules.speedGame * Modules.speedAddMoreUse * Modules.stopRunningSpeed;
        TrackSpeed = v;
        v = MathF.Max(v, 1f);
        float horizonZ = Horizon * v;
        for (int i = 0; i < Lanes; i++)
        {
            _lanes[i].Clear(Horizon);
        }
        _wallCount = 0;
        _rampCount = 0;
        LandingHazard = false;
        float front = runner.Z + HalfBody;
        float back = runner.Z - HalfBody;
        var colliders = PhysicsWorld.Instance.Colliders;
        for (int c = 0; c < colliders.Count; c++)
        {
            var col = colliders[c];
            int layer = col.gameObject.layer;
            bool barrier = layer == _barrierLayer && !col.isTrigger;
            bool terrain = layer == _terrainLayer && !col.isTrigger;
            bool pickup = col.isTrigger && layer != _barrierLayer;
            if (!barrier && !terrain && !pickup)
            {
                continue;
            }
            var b = col.bounds;
            if (b.max.Z < back - 0.5f || b.min.Z > front + horizonZ)
            {
                continue;
            }
            for (int lane = -1; lane <= 1; lane++)
            {
                float lx = lane * laneWidth;
                if (b.max.X <= lx - HalfBody || b.min.X >= lx + HalfBody)
                {
                    continue;
                }
                if (terrain)
                {
                    // A ramp: long, rising from the ground to well above it.
                    if (_rampCount < MaxRamps && b.max.Y - groundY > 1f && b.min.Y - groundY < 0.6f && b.max.Z - b.min.Z > 3f && b.max.Y - b.min.Y > 1f)
                    {
                        _ramps[_rampCount++] = (lane, b.max.Z);
                        // Its side is a wall to step into where the slope is already above the runner's knees.
                        float reach = front + v * laneChangeSeconds;
                        float along = Math.Clamp((reach - b.min.Z) / (b.max.Z - b.min.Z), 0f, 1f);
                        if (b.min.Z < reach && b.max.Z > back && b.min.Y + (b.max.Y - b.min.Y) * along - groundY > 0.6f)
                        {
                            _lanes[lane + 1].blockedNow = true;
                        }
                    }
                    continue;
                }
                if (pickup)
                {
                    CountPickup(col, lane, b, front, v, groundY);
                    continue;
                }
                float top = b.max.Y - groundY;
                float bottom = b.min.Y - groundY;
                if (lane == 0 && b.max.Y < runner.Y - 0.05f && b.max.Y > 1f && b.min.Z < front + v * 0.4f && b.max.Z > back
                    && runner.X > b.min.X - HalfBody && runner.X < b.max.X + HalfBody && !Part(col).walkable)
                {
                    LandingHazard = true;
                }
                if (bottom > 2.2f && bottom < JumpHeight + 1.8f && top > bottom)
                {
                    float hangIn = (b.min.Z - front) / v;
                    ref var hang = ref _lanes[lane + 1];
                    if ((b.max.Z - back) / v > 0f && hangIn < hang.ceilingIn)
                    {
                        hang.ceilingIn = MathF.Max(hangIn, 0f);
                    }
                }
                if (top < 0.3f || bottom > 2.2f)
                {
                    // Under the runner's feet (a roof it stands on) or far over its head.
                    continue;
                }
                float closing = v + OwnSpeed(col);
                float nearIn = (b.min.Z - front) / closing;
                float farIn = (b.max.Z - back) / closing;
                if (farIn < 0f)
                {
                    continue;
                }
                var kind = top <= JumpableTop ? ObstacleKind.Low : bottom >= RollableBottom ? ObstacleKind.High : ObstacleKind.Full;
                ref var view = ref _lanes[lane + 1];
                if (nearIn < view.nextIn)
                {
                    view.nextIn = nearIn;
                    view.nextKind = kind;
                }
                if (kind == ObstacleKind.Full && _wallCount < MaxWalls)
                {
                    _walls[_wallCount++] = (lane, nearIn, farIn, b.min.Z);
                }
            }
        }
        // Walls: a ramp ending at a wall's near end makes it a roof to run along, not a wall.
        for (int w = 0; w < _wallCount; w++)
        {
            var (lane, nearIn, farIn, nearZ) = _walls[w];
            bool ramped = false;
            for (int r = 0; r < _rampCount; r++)
            {
                if (_ramps[r].lane == lane && MathF.Abs(_ramps[r].endZ - nearZ) < 2f)
                {
                    ramped = true;
                    break;
                }
            }
            ref var view = ref _lanes[lane + 1];
            // Changing lane takes the runner alongside anything in the target lane over that stretch.
            if (nearIn < laneChangeSeconds && farIn > -0.05f)
            {
                view.blockedNow = true;
            }
            if (ramped)
            {
                if (view.nextKind == ObstacleKind.Full && MathF.Abs(view.nextIn - nearIn) < 1e-4f)
                {
                    view.nextKind = ObstacleKind.None;
                    view.nextIn = Horizon;
                }
                continue;
            }
            if (nearIn < view.wallIn)
            {
                view.wallIn = MathF.Max(nearIn, 0f);
            }
        }
    }

    private void CountPickup(Collider col, int lane, Bounds b, float front, float v, float groundY)
    {
        var info = col.gameObject.GetComponent<ItemInformation>();
        if (info == null || !info.startNow)
        {
            return;
        }
        // Reachable by running or a jump.
        if (b.min.Y - groundY > 2.4f || b.max.Z < front - 1f)
        {
            return;
        }
        int value = info.typeItem switch
        {
            TypeItems.coin => 1,
            TypeItems.magnet or TypeItems.jetpack or TypeItems.sneaker or TypeItems.scoreBooster or TypeItems.hoverboard or TypeItems.key => 8,
            TypeItems.enemy => -20,
            _ => 0,
        };
        if (value == 0)
        {
            return;
        }
        ref var view = ref _lanes[lane + 1];
        view.pickups += value;
        float at = (b.min.Z - front) / v;
        if (at < view.pickupIn)
        {
            view.pickupIn = at;
        }
    }

    // Vehicles drive towards the runner on their own, per physics step, scaled by the game speed.
    private float OwnSpeed(Collider col)
    {
        float perStep = Part(col).perStep;
        return perStep < 0f ? -perStep * Modules.speedGame / Time.fixedDeltaTime : 0f;
    }

    private (float perStep, bool walkable) Part(Collider col)
    {
        if (!_parts.TryGetValue(col, out var part))
        {
            var barrier = col.GetComponentInParent<BarrierController>();
            var info = col.gameObject.GetComponent<BarrierInformation>();
            part = (barrier != null ? barrier.speedMove : 0f, info != null && info.typeBarrier == TypeBarrier.neverFall);
            _parts[col] = part;
        }
        return part;
    }

    /// <summary>Forgets cached barrier data (a new scene's pool).</summary>
    public void Forget() => _parts.Clear();
}
