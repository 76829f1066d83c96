namespace Zorvalee.Engine.Animation;

/// <summary>A float over time through keyframes, held flat before the first key and after the last.</summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();

    /// <summary>Creates a curve from keys (in any order).</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys)
        {
            AddKey(k.time, k.value);
        }
    }

    /// <summary>How values move between keys.</summary>
    public CurveInterpolation interpolation;

    /// <summary>The keys sorted by time.</summary>
    public IReadOnlyList<Keyframe> keys => _keys;

    /// <summary>Time of the last key.</summary>
    public float lastTime => _keys.Count == 0 ? 0f : _keys[^1].time;

    /// <summary>Adds a key, replacing one at the same time.</summary>
    public void AddKey(float time, float value)
    {
        int i = 0;
        while (i < _keys.Count && _keys[i].time < time)
        {
            i++;
        }
        if (i < _keys.Count && _keys[i].time == time)
        {
            _keys[i] = new Keyframe(time, value);
        }
        else
        {
            _keys.Insert(i, new Keyframe(time, value));
        }
    }

    /// <summary>The value at a time.</summary>
    public float Evaluate(float time)
    {
        int n = _keys.Count;
        if (n == 0)
        {
            return 0f;
        }
        if (time <= _keys[0].time)
        {
            return _keys[0].value;
        }
        if (time >= _keys[n - 1].time)
        {
            return _keys[n - 1].value;
        }
        int lo = 0;
        int hi = n - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid].time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        var a = _keys[lo];
        var b = _keys[hi];
        float span = b.time - a.time;
        float u = (time - a.time) / span;
        switch (interpolation)
        {
            case CurveInterpolation.Constant:
                return a.value;
            case CurveInterpolation.Smooth:
                float m0 = Tangent(lo) * span;
                float m1 = Tangent(hi) * span;
                float u2 = u * u;
                float u3 = u2 * u;
                return (2 * u3 - 3 * u2 + 1) * a.value + (u3 - 2 * u2 + u) * m0 + (-2 * u3 + 3 * u2) * b.value + (u3 - u2) * m1;
            default:
                return a.value + (b.value - a.value) * u;
        }
    }

    // Catmull-Rom style slope through the neighbours; the ends stay flat so clips ease in and out.
    private float Tangent(int i)
    {
        if (i == 0 || i == _keys.Count - 1)
        {
            return 0f;
        }
        var prev = _keys[i - 1];
        var next = _keys[i + 1];
        return (next.value - prev.value) / (next.time - prev.time);
    }
}
