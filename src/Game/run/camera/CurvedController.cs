using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Camera;

/// <summary>
/// Slow random drift of the world bend while running. Each parameter moves at a constant rate per physics
/// step until it meets a bound, then draws a new rate of either sign (scaled by the game's speed at the draw).
/// The horizontal and vertical bend sizes drive the sideways and vertical bend; the horizontal bias moves
/// where the bend begins, the vertical bias how deep it takes to reach full strength.
/// </summary>
public sealed class CurvedController : Behaviour
{
    public CurvedWorld? myCurved;

    public float maxXBend = CameraTuning.MaxXBend;
    public float minXBend = CameraTuning.MinXBend;
    public float maxXBias = CameraTuning.MaxXBias;
    public float minXBias = CameraTuning.MinXBias;
    public float maxYBend = CameraTuning.MaxYBend;
    public float minYBend = CameraTuning.MinYBend;
    public float maxYBias = CameraTuning.MaxYBias;
    public float minYBias = CameraTuning.MinYBias;

    /// <summary>Drift rate ranges per physics step (low, high).</summary>
    public Vector2 speedXBend = new(-0.01f, 0.01f);
    public Vector2 speedYBend = new(-0.01f, 0.01f);
    public Vector2 speedXBias = new(-0.01f, 0.01f);
    public Vector2 speedYBias = new(-0.01f, 0.01f);

    public bool mesRunXBend;
    public bool mesRunYBend;
    public bool mesRunXBias;
    public bool mesRunYBias;

    public float valueXBend;
    public float valueYBend;
    public float valueXBias;
    public float valueYBias;

    /// <summary>Seed of the drift's draws.</summary>
    public int seed = CameraTuning.CurvedSeed;

    [NonSerialized] private Random? _random;

    protected override void Start()
    {
        if (Modules.curvedWorld == 0)
        {
            gameObject.SetActive(false);
            return;
        }
        myCurved = GetComponent<CurvedWorld>();
    }

    /// <summary>Restarts the drift's draws from <paramref name="newSeed"/>.</summary>
    public void Reseed(int newSeed)
    {
        seed = newSeed;
        _random = new Random(newSeed);
    }

    protected override void FixedUpdate()
    {
        if (Modules.statusGame != StatusGame.play || EngineObject.IsNull(myCurved))
        {
            return;
        }
        var c = myCurved;
        c.bendX = Drift(c.bendX, minXBend, maxXBend, speedXBend, ref mesRunXBend, ref valueXBend);
        c.bendY = Drift(c.bendY, minYBend, maxYBend, speedYBend, ref mesRunYBend, ref valueYBend);
        c.bendOffset = Drift(c.bendOffset, minXBias, maxXBias, speedXBias, ref mesRunXBias, ref valueXBias);
        c.bendDistance = Drift(c.bendDistance, minYBias, maxYBias, speedYBias, ref mesRunYBias, ref valueYBias);
        c.Apply();
    }

    private float Drift(float value, float min, float max, Vector2 range, ref bool running, ref float drift)
    {
        if (!running)
        {
            _random ??= new Random(seed);
            drift = (range.X + (float)_random.NextDouble() * (range.Y - range.X)) * Modules.speedGame;
            running = true;
            return value;
        }
        value += drift;
        if (value > max)
        {
            value = max;
            running = false;
        }
        else if (value < min)
        {
            value = min;
            running = false;
        }
        return value;
    }
}
