using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards;

// The label: the words named by keys, formatted into text and written to every kind of label the timer has.
public sealed partial class SubTimer
{
    /// <summary>Text id (and English text) after the number of whole days left.</summary>
    public const string DaysWord = " Days";

    [NonSerialized] private bool _formatFits = true;
    [NonSerialized] private object[] _words = Array.Empty<object>();
    [NonSerialized] private int _clockPrefixKey;
    [NonSerialized] private string? _clockPrefix;

    /// <summary>Writes the label from the current words; computing the timer's own word may send its run-out message.</summary>
    public void UpdateLabel()
    {
        if (TryWriteOwnTime())
        {
            return;
        }
        if (_words.Length != keys.Length)
        {
            _words = new object[keys.Length];
        }
        for (int i = 0; i < keys.Length; i++)
        {
            _words[i] = lootWords.TryGetValue(keys[i] ?? "", out var word) && word != null ? word() : emptyText;
        }
        string label = _formatFits
            ? string.Format(CultureInfo.InvariantCulture, text, _words)
            : string.Join(" ", _words);
        foreach (var mesh in timeText)
        {
            if (!EngineObject.IsNull(mesh))
            {
                mesh.text = label;
            }
        }
        if (timeTextMesh.Count > 0 && !EngineObject.IsNull(timeTextMesh[0]))
        {
            timeTextMesh[0].text = label;
            for (int i = 1; i < timeTextMesh.Count; i++)
            {
                if (!EngineObject.IsNull(timeTextMesh[i]))
                {
                    timeTextMesh[i].text = timeTextMesh[0].text;
                }
            }
        }
        if (!EngineObject.IsNull(timeTextGui))
        {
            timeTextGui.text = label;
        }
        if (!EngineObject.IsNull(timeTextUI))
        {
            timeTextUI.text = label;
        }
    }

    // The usual countdown, a label showing only the timer's own time: the seconds go in as digits after a
    // "minutes:" (or "hours:minutes:") part made once a minute, so a second's tick makes no string. Days, the run-out
    // word and every other label take the general path.
    private bool TryWriteOwnTime()
    {
        if (!_formatFits || !useTextSystem || text != "{0}" || keys.Length != 1 || keys[0] != dicKeyType || _ownWord == null
            || !lootWords.TryGetValue(dicKeyType, out var word) || !ReferenceEquals(word, _ownWord)
            || timeText.Length > 0 || timeTextMesh.Count > 0 || !EngineObject.IsNull(timeTextGui) || EngineObject.IsNull(timeTextUI))
        {
            return false;
        }
        var remaining = Remaining();
        if (remaining.TotalSeconds <= 0)
        {
            // Run out: the word itself sends the message (and starts the next period of a repeating timer).
            timeTextUI.text = _ownWord();
            return true;
        }
        if (remaining.TotalDays >= 1)
        {
            return false;
        }
        int key = remaining.TotalHours >= 1 ? remaining.Hours * 60 + remaining.Minutes : -1 - remaining.Minutes;
        if (key != _clockPrefixKey || _clockPrefix == null)
        {
            _clockPrefixKey = key;
            _clockPrefix = remaining.TotalHours >= 1
                ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:", remaining.Hours, remaining.Minutes)
                : string.Format(CultureInfo.InvariantCulture, "{0:00}:", remaining.Minutes);
        }
        timeTextUI.SetNumber(remaining.Seconds, 2, _clockPrefix);
        return true;
    }

    /// <summary>
    /// The remaining-time word of a running timer: whole days from a day up ("2 Days"), hours, minutes and
    /// seconds from an hour up ("01:05:07"), minutes and seconds below ("29:59").
    /// </summary>
    public static string FormatRemaining(TimeSpan remaining)
    {
        if (remaining.TotalDays >= 1)
        {
            return ((int)remaining.TotalDays).ToString(CultureInfo.InvariantCulture) + DaysText();
        }
        if (remaining.TotalHours >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", remaining.Hours, remaining.Minutes, remaining.Seconds);
        }
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", remaining.Minutes, remaining.Seconds);
    }

    private static string DaysText()
    {
        var table = LanguageTables.languageCommon;
        return table.HasText(DaysWord, StaticData.language) ? table.GetText(DaysWord, StaticData.language) : DaysWord;
    }

    /// <summary>
    /// Whether a label format is well formed and asks only for words the keys name; a timer whose format does
    /// not fit logs it once and shows its words side by side instead of failing at every update.
    /// </summary>
    public static bool FormatFits(string format, IReadOnlyList<string> keys)
    {
        var blanks = new object[keys.Count];
        Array.Fill(blanks, "");
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, format ?? "", blanks);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private void CheckFormat()
    {
        _formatFits = FormatFits(text, keys);
        if (!_formatFits)
        {
            Log.Error($"Timer {prefString} on {name}: label format \"{text}\" does not fit its {keys.Length} word(s).");
        }
    }
}
