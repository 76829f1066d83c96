/*
 * Copies Modules.textDebug into a label once on waking, then edits only the label: one repeating
 * timer appends the frame rate, another cuts old lines from the top. Update keeps the smoothed
 * frame time behind that rate.
 */
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Dev;

/// <summary>A developer overlay: the game's debug text, optionally the frame rate each second, cut to its last 30 lines.</summary>
public sealed class DebugController : Behaviour
{
    public const int MaxLines = 30;

    public Text? textDebug;
    public bool checkFPS;

    [NonSerialized] private float _smoothDelta = 1f / 60f;

    protected override void Awake()
    {
        if (textDebug != null)
        {
            textDebug.text = Modules.textDebug;
        }
    }

    protected override void Start()
    {
        if (checkFPS)
        {
            InvokeRepeating(nameof(ShowFps), 1f, 1f);
        }
        InvokeRepeating(nameof(TrimLines), 3f, 3f);
    }

    protected override void Update()
    {
        if (Time.unscaledDeltaTime > 0f)
        {
            // Moves a tenth of the way to the new frame time: from 1/60 s, a 0.1 s frame gives
            // 0.025 s, shown as 40.
            _smoothDelta += (Time.unscaledDeltaTime - _smoothDelta) * 0.1f;
        }
    }

    public void ShowFps()
    {
        if (textDebug != null)
        {
            textDebug.text += "\nFPS:" + (1f / _smoothDelta).ToString("0", CultureInfo.InvariantCulture);
        }
    }

    public void TrimLines()
    {
        if (textDebug == null)
        {
            return;
        }
        var lines = textDebug.text.Split('\n');
        if (lines.Length > MaxLines)
        {
            // Drops the oldest lines: with 33, joining starts at index 3 and keeps 30.
            textDebug.text = string.Join('\n', lines, lines.Length - MaxLines, MaxLines);
        }
    }
}
