using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Ghost;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu;

/// <summary>
/// The card the menu shows for a few seconds after a run that set no best: the run's score, coins and distance,
/// the best score, and "Race your best" while a ghost is stored. It takes no touches but its button's, so a tap
/// anywhere plays at once (and puts the card away); it goes by itself after <see cref="ShowSeconds"/>.
/// </summary>
public sealed class RunCard : Behaviour
{
    /// <summary>Real seconds the card stays up.</summary>
    public const float ShowSeconds = 4f;

    /// <summary>What a finished run leaves for the card.</summary>
    public readonly record struct Summary(long score, int coins, float distance, long best);

    /// <summary>The run waiting to be summed up when the menu is back; null when none.</summary>
    public static Summary? pending;

    public UITweener? router;
    public GameObject? card;
    public Text? score;
    public Text? coins;
    public Text? distance;
    public Text? best;
    public GameObject? raceButton;

    private float _shownAt = float.NegativeInfinity;
    private bool _pressed;

    /// <summary>The run that just ended goes on the card.</summary>
    public static void Capture() =>
        pending = new Summary((long)Modules.scorePlayer, Modules.coinPlayer, Modules.runDistance, (long)Modules.totalScore);

    /// <summary>Forgets a waiting run (a fresh session, tests).</summary>
    public static void ResetStatics() => pending = null;

    /// <summary>True while the card is on screen.</summary>
    public bool Shown => !EngineObject.IsNull(card) && card.activeInHierarchy;

    /// <summary>The card's "Race your best".</summary>
    public void ButtonRace()
    {
        Hide();
        GhostRace.StartFromMenu();
    }

    protected override void Update()
    {
        bool atMenu = Modules.statusGame == StatusGame.menu && (router == null || router.currentPage == UITweener.PageMain);
        // The run waits while the menu's greetings lie over it: the card is for the player to see.
        if (pending is { } run && atMenu && (router == null || MenuCover.IsClear(router)))
        {
            pending = null;
            Show(run);
            return;
        }
        if (EngineObject.IsNull(card) || !card.activeSelf)
        {
            return;
        }
        // An offer that opens over the card holds its time, so the player still gets the whole four seconds once it
        // is gone, and the taps that close the offer are not taps on the card.
        if (router != null && !MenuCover.IsClear(router))
        {
            _shownAt += Time.unscaledDeltaTime;
            _pressed = false;
        }
        else
        {
            // A tap that began before the card came up is not the one that puts it away.
            _pressed |= Pointer.Down;
        }
        if (!atMenu || Time.unscaledTime - _shownAt >= ShowSeconds || (_pressed && Pointer.Up))
        {
            Hide();
        }
    }

    private void Show(Summary run)
    {
        if (EngineObject.IsNull(card))
        {
            return;
        }
        SetText(score, run.score.ToString(CultureInfo.InvariantCulture));
        SetText(coins, run.coins.ToString(CultureInfo.InvariantCulture));
        SetText(distance, GhostTexts.Metres(run.distance));
        SetText(best, run.best.ToString(CultureInfo.InvariantCulture));
        if (!EngineObject.IsNull(raceButton))
        {
            raceButton.SetActive(GhostStore.HasGhost);
        }
        _shownAt = Time.unscaledTime;
        _pressed = false;
        card.SetActive(true);
    }

    private void Hide()
    {
        if (!EngineObject.IsNull(card))
        {
            card.SetActive(false);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.text = value;
        }
    }
}
