namespace Zorvalee.Engine.Particles;

/// <summary>
/// The seeded <see cref="Random"/> stream (the subtractive generator a seeded <c>new Random(seed)</c> uses), restartable
/// in place: an emitter reseeds on every <see cref="ParticleEmitter.Play"/>, and a new Random each time cost about
/// 300 bytes per pickup effect. Draws the same <see cref="NextSingle"/> and <see cref="NextDouble"/> values as
/// <c>new Random(seed)</c>; the emitter uses nothing else.
/// </summary>
internal sealed class ReseedableRandom : Random
{
    private const int Seed = 161803398;

    private readonly int[] _seedArray = new int[56];
    private int _inext;
    private int _inextp;

    public ReseedableRandom(int seed)
        : base(0)
    {
        Reseed(seed);
    }

    /// <summary>Restarts the stream as <c>new Random(seed)</c> would begin it.</summary>
    public void Reseed(int seed)
    {
        var a = _seedArray;
        Array.Clear(a);
        int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = Seed - subtraction;
        a[55] = mj;
        int mk = 1;
        int ii = 0;
        for (int i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55)
            {
                ii -= 55;
            }
            a[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += int.MaxValue;
            }
            mj = a[ii];
        }
        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                int n = i + 30;
                if (n >= 55)
                {
                    n -= 55;
                }
                a[i] -= a[1 + n];
                if (a[i] < 0)
                {
                    a[i] += int.MaxValue;
                }
            }
        }
        _inext = 0;
        _inextp = 21;
    }

    public override float NextSingle() => (float)Sample();

    public override double NextDouble() => Sample();

    protected override double Sample() => InternalSample() * (1.0 / int.MaxValue);

    private int InternalSample()
    {
        int next = _inext;
        if (++next >= 56)
        {
            next = 1;
        }
        int nextp = _inextp;
        if (++nextp >= 56)
        {
            nextp = 1;
        }
        int v = _seedArray[next] - _seedArray[nextp];
        if (v == int.MaxValue)
        {
            v--;
        }
        if (v < 0)
        {
            v += int.MaxValue;
        }
        _seedArray[next] = v;
        _inext = next;
        _inextp = nextp;
        return v;
    }
}
