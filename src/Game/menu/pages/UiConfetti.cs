/*
 * Animates a reusable set of paper pieces as a function of age rather than by adding up movement.
 * Enabling the object calls Play, which creates missing pieces, draws new flight values and resets
 * the age; Update then advances the age and Step places each piece from it. The run ends by time
 * alone, when the age reaches duration.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>
/// Paper confetti over a page: every time its object is switched on, <see cref="count"/> pieces fall from
/// above the top edge, tumbling and swaying, and the object switches itself off when they are gone.
/// </summary>
public sealed class UiConfetti : Behaviour
{
    public int count = 48;
    public float duration = 3.2f;
    public int seed = 20517;

    private static readonly Color[] _colors = { Palette.Gold, Palette.Primary, Palette.Play, Palette.Blue, Palette.Danger, Palette.Gem };

    [NonSerialized] private readonly List<Piece> _pieces = new();
    [NonSerialized] private float _age;

    private sealed class Piece
    {
        public RectTransform rt = null!;
        public Vector2 start;
        public float fall;
        public float sway;
        public float phase;
        public float spin;
        public float delay;
    }

    /// <summary>Starts the fall again from the top.</summary>
    public void Play()
    {
        EnsurePieces();
        // Restarting from the same seed makes each run with the same count and size identical;
        // reordering the draws below changes the pattern.
        var random = new Random(seed);
        var size = RectTransform.Of(gameObject).rect.size;
        // An empty rect falls back to the 480 x 800 page. With a height of 800, pieces start 420
        // to 540 above the centre, past the top edge at 400.
        float w = size.X > 0 ? size.X : 480f;
        float h = size.Y > 0 ? size.Y : 800f;
        foreach (var p in _pieces)
        {
            p.start = new Vector2((float)(random.NextDouble() - 0.5) * w, h / 2f + 20f + (float)random.NextDouble() * 120f);
            p.fall = 220f + (float)random.NextDouble() * 220f;
            p.sway = 18f + (float)random.NextDouble() * 40f;
            p.phase = (float)random.NextDouble() * MathF.Tau;
            p.spin = 2f + (float)random.NextDouble() * 5f;
            p.delay = (float)random.NextDouble() * 0.6f;
            p.rt.gameObject.SetActive(true);
        }
        _age = 0f;
        // Places the pieces at their new starts at once, so none shows where the last run left it.
        Step(0f);
    }

    protected override void OnEnable() => Play();

    protected override void Update()
    {
        // Unscaled time keeps the confetti falling while the game's time scale is zero.
        _age += Time.unscaledDeltaTime;
        if (_age >= duration)
        {
            gameObject.SetActive(false);
            return;
        }
        Step(_age);
    }

    private void Step(float t)
    {
        foreach (var p in _pieces)
        {
            // A piece waits at its start until its delay is over: with a delay of 0.6, t = 0.5
            // gives 0 and t = 1.6 gives 1.
            float life = Math.Max(0f, t - p.delay);
            p.rt.anchoredPosition = p.start + new Vector2(MathF.Sin(p.phase + life * 3f) * p.sway, -p.fall * life);
            p.rt.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, p.phase + life * p.spin);
            p.rt.transform.LocalScale = new Vector3(MathF.Cos(p.phase + life * p.spin * 1.3f), 1f, 1f);
        }
    }

    private void EnsurePieces()
    {
        if (_pieces.Count == count)
        {
            return;
        }
        var random = new Random(seed + 1);
        for (int i = _pieces.Count; i < count; i++)
        {
            var rt = RectTransform.Create("Piece" + i, transform);
            rt.sizeDelta = new Vector2(8f + (float)random.NextDouble() * 8f, 12f + (float)random.NextDouble() * 10f);
            var img = rt.gameObject.AddComponent<Image>();
            img.color = _colors[i % _colors.Length];
            img.cornerRadius = 2f;
            img.raycastTarget = false;
            _pieces.Add(new Piece { rt = rt });
        }
    }
}
