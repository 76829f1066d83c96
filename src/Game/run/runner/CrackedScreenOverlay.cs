using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Run.Page;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// The cracked screen after the runner crashes into the scenery: a frosted pane with fracture lines running out
/// of an impact point, a ring of short splinters around it, and a quick white flash as it breaks. The lines are
/// laid out once from a seed; <see cref="Shatter"/> replays the break.
/// </summary>
public sealed class CrackedScreenOverlay : Behaviour
{
    public const int DefaultSeed = 4127;

    /// <summary>Seconds of the flash as the glass breaks.</summary>
    public float flashTime = 0.25f;

    public CanvasGroup? group;

    public Image? flash;

    private float _flashLeft;

    /// <summary>
    /// Builds the hidden overlay under <paramref name="parent"/> (a full-screen rect); the run's page registers it
    /// as the cracked-screen panel.
    /// </summary>
    public static GameObject Build(Transform parent, int seed = DefaultSeed)
    {
        var root = PageUi.Full("PanelCrackGlass", parent);
        var overlay = root.gameObject.AddComponent<CrackedScreenOverlay>();
        overlay.group = root.gameObject.AddComponent<CanvasGroup>();
        overlay.group.blocksRaycasts = false;
        PageUi.Fill(root, new Color(0.82f, 0.9f, 1f, 0.16f));

        var random = new Random(seed);
        var centre = PageUi.Rect("Impact", root.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(Between(random, -90f, 90f), Between(random, 40f, 200f)), Vector2.Zero);

        // Long fracture lines, each bending once and sometimes forking.
        int rays = 9;
        for (int i = 0; i < rays; i++)
        {
            float angle = (i + (float)random.NextDouble() * 0.6f) / rays * MathF.Tau;
            float first = Between(random, 90f, 220f);
            var end = Segment(centre.transform, Vector2.Zero, angle, first, 3.5f, 0.8f);
            float bent = angle + Between(random, -0.35f, 0.35f);
            var tip = Segment(centre.transform, end, bent, Between(random, 160f, 420f), 2.5f, 0.7f);
            if (random.Next(3) == 0)
            {
                Segment(centre.transform, end, bent + Between(random, 0.4f, 0.8f) * (random.Next(2) == 0 ? -1f : 1f),
                    Between(random, 60f, 160f), 1.8f, 0.55f);
            }
            Segment(centre.transform, tip, bent + Between(random, -0.3f, 0.3f), Between(random, 120f, 300f), 1.6f, 0.45f);
        }

        // Splinters in two broken rings around the impact.
        foreach (float radius in new[] { 38f, 84f })
        {
            int pieces = radius < 50f ? 10 : 14;
            for (int i = 0; i < pieces; i++)
            {
                if (random.Next(4) == 0)
                {
                    continue;
                }
                float a = (i + 0.5f) / pieces * MathF.Tau;
                var from = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
                Segment(centre.transform, from, a + MathF.PI / 2f, MathF.Tau * radius / pieces * 0.8f, 2f, 0.6f);
            }
        }

        var hole = PageUi.Rect("Hole", centre.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26f, 26f));
        PageUi.Fill(hole, new Color(1f, 1f, 1f, 0.85f), 13f, 2f, new Color(0.55f, 0.65f, 0.8f, 0.9f));

        var flashRect = PageUi.Full("Flash", root.transform);
        overlay.flash = PageUi.Fill(flashRect, new Color(1f, 1f, 1f, 0f));

        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>The break: the flash starts over.</summary>
    public void Shatter()
    {
        _flashLeft = flashTime;
        if (group != null)
        {
            group.alpha = 1f;
        }
        SetFlash(flashTime > 0f ? 0.8f : 0f);
    }

    protected override void OnEnable() => Shatter();

    protected override void Update()
    {
        if (_flashLeft <= 0f)
        {
            return;
        }
        _flashLeft = MathF.Max(0f, _flashLeft - Time.unscaledDeltaTime);
        SetFlash(0.8f * _flashLeft / flashTime);
    }

    private void SetFlash(float alpha)
    {
        if (flash != null && !flash.IsDestroyed)
        {
            flash.color = flash.color.WithAlpha(alpha);
        }
    }

    // One crack line from a point, at an angle (radians, counter-clockwise from +x); returns its end.
    private static Vector2 Segment(Transform parent, Vector2 from, float angle, float length, float width, float alpha)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var mid = from + dir * (length * 0.5f);
        var line = PageUi.Rect("Crack", parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), mid, new Vector2(length, width));
        line.transform.LocalEulerAngles = new Vector3(0f, 0f, angle * 180f / MathF.PI);
        PageUi.Fill(line, new Color(1f, 1f, 1f, alpha));
        // A darker edge beside the bright one gives the crack its depth.
        var shade = PageUi.Rect("Shade", line.transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(length, width * 0.6f));
        PageUi.Fill(shade, new Color(0.2f, 0.28f, 0.4f, alpha * 0.6f));
        return from + dir * length;
    }

    private static float Between(Random random, float low, float high) => low + ((float)random.NextDouble() * (high - low));
}
