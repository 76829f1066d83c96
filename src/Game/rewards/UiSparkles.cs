/*
 * Builds its glint images once, as children of its own transform, and afterwards only moves,
 * scales, turns and fades them. OnEnable calls Ensure, zeroes the shared age and runs one Step;
 * Update advances the age by unscaled time and steps again. Step computes each glint from that age
 * and its stored direction, phase and speed, so no pose builds on the frame before.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// Little glints over a page: each time the object is switched on, <see cref="count"/> of them either burst
/// outwards and fade (<see cref="burst"/>), or twinkle in place around the middle until it is switched off.
/// A burst switches the object off when it is over.
/// </summary>
public sealed class UiSparkles : Behaviour
{
    public int count = 14;
    public bool burst = true;
    public float radius = 120f;
    public float duration = 0.8f;
    public float size = 22f;
    public Color color = Color.white;
    public Sprite? sprite;
    public int seed = 3301;

    [NonSerialized] private readonly List<(RectTransform rt, Image img, Vector2 dir, float phase, float speed)> _glints = new();
    [NonSerialized] private float _age;

    protected override void OnEnable()
    {
        Ensure();
        _age = 0f;
        // Poses the glints at age zero right away, so a reused object does not show where its last
        // run ended.
        Step();
    }

    protected override void Update()
    {
        _age += Time.unscaledDeltaTime;
        if (burst && _age >= duration)
        {
            gameObject.SetActive(false);
            return;
        }
        Step();
    }

    private void Step()
    {
        foreach (var (rt, img, dir, phase, speed) in _glints)
        {
            float s;
            float a;
            if (burst)
            {
                float life = Math.Clamp(_age / duration, 0f, 1f);
                // Ease-out: at half the duration life is 0.5 and eased 0.75, so a glint starts
                // fast and slows towards radius times speed.
                float eased = 1f - (1f - life) * (1f - life);
                rt.anchoredPosition = dir * radius * speed * eased;
                s = 1f - 0.6f * life;
                a = 1f - life;
            }
            else
            {
                float wave = 0.5f + 0.5f * MathF.Sin(phase + _age * 4f * speed);
                rt.anchoredPosition = dir * radius * (0.6f + 0.4f * MathF.Sin(phase * 1.7f + _age * speed));
                s = 0.4f + 0.8f * wave;
                a = wave;
            }
            rt.transform.LocalScale = new Vector3(s, s, 1f);
            rt.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, phase + _age * 2f);
            img.color = color.WithAlpha(color.a * a);
        }
    }

    private void Ensure()
    {
        // Once glints exist, changes to count, size, sprite or seed have no effect; radius, color
        // and burst are read at every step.
        if (_glints.Count > 0)
        {
            return;
        }
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            var rt = RectTransform.Create("Glint" + i, transform);
            rt.sizeDelta = new Vector2(size, size);
            var img = rt.gameObject.AddComponent<Image>();
            img.sprite = sprite;
            img.raycastTarget = false;
            // Each glint strays at most 0.6 of its own slice: with 14 a slice is about 25.7
            // degrees, so neighbours keep their order.
            float angle = (i + (float)random.NextDouble() * 0.6f) / count * MathF.Tau;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            _glints.Add((rt, img, dir, (float)random.NextDouble() * MathF.Tau, 0.6f + (float)random.NextDouble() * 0.8f));
        }
    }
}
