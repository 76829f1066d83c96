using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.App.Demo;

/// <summary>Streams the track's segments towards the camera and recycles the ones that passed behind it.</summary>
public sealed class DemoTrack : Behaviour
{
    /// <summary>Metres per second the world moves towards the camera.</summary>
    public float speed = 9f;

    /// <summary>Length of one segment.</summary>
    public float segmentLength = 10f;

    /// <summary>Seed of the barrier and coin layout.</summary>
    public int seed = 1;

    private readonly List<Transform> _segments = new();
    private Random _random = new(1);

    /// <summary>Adds a segment to stream.</summary>
    public void AddSegment(Transform segment) => _segments.Add(segment);

    protected override void Awake() => _random = new Random(seed);

    protected override void Update()
    {
        float total = _segments.Count * segmentLength;
        foreach (var s in _segments)
        {
            var p = s.LocalPosition;
            p.Z -= speed * Time.deltaTime;
            if (p.Z < -2 * segmentLength)
            {
                p.Z += total;
                Reshuffle(s);
            }
            s.LocalPosition = p;
        }
    }

    private void Reshuffle(Transform segment)
    {
        // Barriers and coins change lane each time a segment comes round again.
        foreach (var child in segment.Children)
        {
            if (child.gameObject.name.StartsWith("Barrier", StringComparison.Ordinal) || child.gameObject.name.StartsWith("Coin", StringComparison.Ordinal))
            {
                var p = child.LocalPosition;
                p.X = DemoScene.LaneX(_random.Next(3));
                child.LocalPosition = p;
            }
        }
    }
}
