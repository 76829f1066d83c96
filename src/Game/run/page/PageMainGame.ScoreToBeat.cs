/*
 * Chooses the score the player has to beat and fills its panel, and separately shows the run's
 * mission and challenge panels. CheckAvatarEnemy re-invokes itself, counting polls in the shared
 * Runtime field, until a friend's score is present or the polls run out, then hands over to
 * UpdateAvatarEnemy. That method leaves the target in Modules.totalScoreNow and puts the name and
 * picture on the panel.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.Web;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page;

public sealed partial class PageMainGame
{
    /// <summary>Waits (up to <see cref="maxTime"/> polls a second apart) for the friends' scores, then shows the score to beat.</summary>
    public void CheckAvatarEnemy()
    {
        // With maxTime at 5 and no scores arriving, five calls reschedule and the sixth goes on,
        // about five seconds after the first.
        if (Modules.fbHighScore.Count == 0 && Runtime < maxTime)
        {
            Runtime++;
            Invoke(nameof(CheckAvatarEnemy), 1f);
            return;
        }
        UpdateAvatarEnemy();
    }

    /// <summary>The score-to-beat panel: the last friend's score, or the player's own best.</summary>
    public void UpdateAvatarEnemy()
    {
        // Clears the poll count so that a later CheckAvatarEnemy gets its full wait again.
        Runtime = 0;
        if (Modules.startViewOnline)
        {
            SetShown(panelViewEnemy, true);
        }
        else
        {
            SetShown(panelHighScoreNow, true);
        }
        // The player's own best is the target unless a friend's score replaces it below.
        Modules.totalScoreNow = Modules.totalScore;

        var last = Modules.fbHighScore.Count - 1;
        if (last < 0)
        {
            SetAvatar(Modules.fbMyAvatar ?? iconAvatarNull);
            var name = Modules.fbName == "Null" || string.IsNullOrEmpty(Modules.fbName) ? Tx(AllLanguages.playHighScore) : Modules.fbName;
            SetText(Modules.textFBName, name.ToUpperInvariant());
            return;
        }

        Modules.totalScoreNow = Modules.fbHighScore[last];
        // The name and avatar lists may be shorter than the score list, so each is bounds-checked
        // against the score's index.
        var enemyName = last < Modules.fbNameEnemy.Count ? Modules.fbNameEnemy[last] : "";
        SetText(Modules.textFBName, enemyName.ToUpperInvariant());
        // The placeholder goes up first and stays if there is no address or the download fails.
        SetAvatar(iconAvatarNull);
        if (last < Modules.fbAvatarEnemy.Count && Modules.fbAvatarEnemy[last].Length > 0)
        {
            WebRequest.GetTexture(Modules.fbAvatarEnemy[last], request =>
            {
                // The answer arrives later, when the page may already be destroyed.
                if (request.isSuccess && request.texture != null && !IsDestroyed)
                {
                    SetAvatar(request.texture);
                }
            });
        }
    }

    private void SetAvatar(Texture2D? picture)
    {
        if (!EngineObject.IsNull(fbAvatar))
        {
            fbAvatar.sprite = picture == null ? null : new Sprite(picture);
        }
    }

    /// <summary>After the guide (or at once): the mission and challenge panels of the run.</summary>
    public void ShowMissionsChallenge()
    {
        if (Modules.dataMissionsUse != "")
        {
            Modules.UpdateValueMissions();
            SetShown(panelMissions, true);
            bridge?.SetMissionPanel(true);
        }
        if (Modules.dataChallengeUse != "")
        {
            Modules.UpdateValueChallenge();
            SetShown(panelChallenge, true);
            // Only the challenge panel hides itself, after two seconds; the mission panel stays
            // up.
            Invoke(nameof(AudoHideChallenge), 2f);
        }
    }

    public void AudoHideChallenge() => SetShown(panelChallenge, false);
}
