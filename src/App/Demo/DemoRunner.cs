/*
 * Animates the demo's runner each frame from the engine clock. Update reads the keys, lets a timer
 * pick lanes and hops by itself, then writes the pose: the root slides and hops while body, legs
 * and tail move in local space. DemoScene.BuildRunner fills those references; a null body or tail
 * is skipped.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;

namespace Zorvalee.App.Demo;

/// <summary>The demo's runner: trots with a bob and swinging legs, changes lane on its own or with the arrow keys, hops now and then.</summary>
public sealed class DemoRunner : Behaviour
{
    /// <summary>Legs, swung in pairs.</summary>
    public readonly List<Transform> legs = new();

    /// <summary>The tail, wagged.</summary>
    public Transform? tail;

    /// <summary>The body that bobs.</summary>
    public Transform? body;

    private int _lane = 1;
    private float _x;
    private float _nextSwitch = 1.5f;
    /// <summary>
    /// Seconds since the hop began; 0 means on the ground, so a hop starts at 0.01.
    /// </summary>
    private float _jump;
    private readonly Random _random = new(7);

    protected override void Update()
    {
        float t = Time.time;
        if (Keyboard.GetKeyDown(Key.Left) || Keyboard.GetKeyDown(Key.A))
        {
            _lane = Math.Max(0, _lane - 1);
        }
        if (Keyboard.GetKeyDown(Key.Right) || Keyboard.GetKeyDown(Key.D))
        {
            _lane = Math.Min(2, _lane + 1);
        }
        if (Keyboard.GetKeyDown(Key.Up) || Keyboard.GetKeyDown(Key.W) || Keyboard.GetKeyDown(Key.Space))
        {
            _jump = 0.01f;
        }
        if (t >= _nextSwitch)
        {
            // In an outer lane, a draw that points off the track is clamped and the runner stays
            // put.
            _lane = Math.Clamp(_lane + (_random.Next(2) == 0 ? -1 : 1), 0, 2);
            _nextSwitch = t + 1.6f + (float)_random.NextDouble();
            if (_random.Next(3) == 0)
            {
                _jump = 0.01f;
            }
        }
        // At 8 units a second, one lane of 1.6 takes 0.2 seconds.
        _x = MathUtil.MoveTowards(_x, DemoScene.LaneX(_lane), 8f * Time.deltaTime);
        float y = 0;
        if (_jump > 0)
        {
            _jump += Time.deltaTime;
            float j = _jump / 0.6f;
            // A parabola over 0.6 seconds: at j = 0.5, 4 * 0.5 * 0.5 is 1, which gives the peak
            // height of 1.4.
            y = j >= 1 ? 0 : 4f * j * (1 - j) * 1.4f;
            if (j >= 1)
            {
                _jump = 0;
            }
        }
        transform.LocalPosition = new Vector3(_x, y, 0);
        float phase = t * 11f;
        if (body != null)
        {
            var p = body.LocalPosition;
            p.Y = 0.75f + MathF.Abs(MathF.Sin(phase)) * 0.08f;
            body.LocalPosition = p;
        }
        for (int i = 0; i < legs.Count; i++)
        {
            // Legs 0 and 3 share a phase, since two half turns cancel out, and legs 1 and 2 get
            // the opposite one: a diagonal trot.
            float swing = MathF.Sin(phase + (i % 2 == 0 ? 0 : MathF.PI) + (i >= 2 ? MathF.PI : 0)) * 35f;
            legs[i].LocalEulerAngles = new Vector3(swing, 0, 0);
        }
        if (tail != null)
        {
            tail.LocalEulerAngles = new Vector3(-50f, MathF.Sin(t * 7f) * 25f, 0);
        }
    }
}
