using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Platform.Sheets;

/// <summary>
/// A sheet a platform service puts over the game (a login, a share sheet, a game-service screen). While any
/// sheet is open the game does not have focus. The game draws it from <see cref="kind"/> and <see cref="values"/>
/// and reports the player's choice with <see cref="Answer"/>; the service that opened it gets that answer once.
/// </summary>
public sealed class PlatformSheet
{
    private readonly Action<PlatformSheet>? _onAnswer;

    internal PlatformSheet(string kind, IReadOnlyDictionary<string, string> values, IReadOnlyList<string> answers, Action<PlatformSheet>? onAnswer)
    {
        this.kind = kind;
        this.values = values;
        this.answers = answers;
        _onAnswer = onAnswer;
        openedAt = Time.unscaledTime;
    }

    /// <summary>What the sheet is, e.g. <see cref="SheetKinds.SocialLogin"/>.</summary>
    public string kind { get; }

    /// <summary>What the sheet shows (names, texts, counts), by key.</summary>
    public IReadOnlyDictionary<string, string> values { get; }

    /// <summary>The answers the sheet offers, in the order its buttons stand.</summary>
    public IReadOnlyList<string> answers { get; }

    /// <summary>Unscaled time the sheet opened at.</summary>
    public float openedAt { get; }

    /// <summary>True until answered or closed.</summary>
    public bool isOpen { get; private set; } = true;

    /// <summary>The answer given, "" while open or when closed without one.</summary>
    public string answer { get; private set; } = "";

    /// <summary>What the player typed (a name), "" when nothing.</summary>
    public string input { get; private set; } = "";

    /// <summary>A value or "" when the sheet has none under <paramref name="key"/>.</summary>
    public string Value(string key) => values.TryGetValue(key, out var v) ? v : "";

    /// <summary>
    /// Closes the sheet with one of its <see cref="answers"/> (anything else counts as the last, the cancel)
    /// and tells the service. A second answer is ignored.
    /// </summary>
    public void Answer(string choice, string typed = "")
    {
        if (!isOpen)
        {
            return;
        }
        answer = answers.Contains(choice) ? choice : answers.Count > 0 ? answers[^1] : "";
        input = typed;
        isOpen = false;
        PlatformSheets.Remove(this);
        if (_onAnswer != null)
        {
            World.Guard(() => _onAnswer(this), null, "sheet " + kind);
        }
    }
}
