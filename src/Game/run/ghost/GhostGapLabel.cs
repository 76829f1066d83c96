using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Run.Ghost;

/// <summary>The HUD chip of a race: "ahead by N m" or "behind by N m" against the ghost, shown only while racing.</summary>
public sealed class GhostGapLabel : Behaviour
{
    /// <summary>The chip shown and hidden with the race.</summary>
    public GameObject? chip;
    public Text? text;

    private int _shownMetres = int.MinValue;
    private eLanguage _shownLanguage;

    /// <summary>Whole metres the runner is ahead (negative behind), as last shown.</summary>
    public int shownMetres => _shownMetres;

    protected override void LateUpdate()
    {
        bool racing = GhostRace.Racing;
        if (!EngineObject.IsNull(chip) && chip.activeSelf != racing)
        {
            chip.SetActive(racing);
            _shownMetres = int.MinValue;
        }
        if (!racing || text == null)
        {
            return;
        }
        int metres = (int)MathF.Round(GhostRace.GapMm() / 1000f);
        if (metres == _shownMetres && StaticData.language == _shownLanguage)
        {
            return;
        }
        if (StaticData.language != _shownLanguage || !_partsReady)
        {
            _ahead = GhostTexts.AroundNumber(GhostTexts.AheadBy);
            _behind = GhostTexts.AroundNumber(GhostTexts.BehindBy);
            _partsReady = true;
        }
        _shownMetres = metres;
        _shownLanguage = StaticData.language;
        // The metres are written between the text's two parts, so a gap changing each second makes no string.
        if ((metres > 0 ? _ahead : metres < 0 ? _behind : null) is var (before, after))
        {
            text.SetNumber(Math.Abs((long)metres), 0, before, after);
        }
        else
        {
            text.text = GhostTexts.Gap(metres);
        }
    }

    private bool _partsReady;
    private (string before, string after)? _ahead;
    private (string before, string after)? _behind;
}
