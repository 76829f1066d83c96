/*
 * Plays the sounds of the high-score page and shows or hides its effect, through methods without
 * callers here. StartSFX and LoadEffect both read the page's fromMenu flag, and a missing page
 * counts as opened from the menu, so both stay silent.
 */
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

/// <summary>Animation events of the high-score page: its landing sounds and effect, skipped when it was opened from the menu.</summary>
public sealed class HighScoreTriggerEvent : Behaviour
{
    public IHighScorePage? highScorePage;

    public void StartSFX()
    {
        if (highScorePage is { fromMenu: false })
        {
            Modules.PlayAudioClipFree(Modules.audioHighScoreLanding, false);
        }
    }

    public void LoadEffect()
    {
        // Fetched before the check because both outcomes need it: one hides the effect, the other
        // shows it.
        var effect = highScorePage?.effect;
        if (highScorePage is not { fromMenu: false })
        {
            if (!EngineObject.IsNull(effect))
            {
                effect.SetActive(false);
            }
            return;
        }
        Modules.PlayAudioClipFree(Modules.audioHighScoreLanded, false);
        if (!EngineObject.IsNull(effect))
        {
            effect.SetActive(true);
        }
    }

    public void Trigger(string val) => GetComponent<Animator>()?.SetTrigger(val);
}
