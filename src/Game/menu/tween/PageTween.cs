using System.Collections;
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Menu.Tween;

/// <summary>Brings a page's animated children on and off screen, in the order they are listed.</summary>
public sealed class PageTween : Behaviour
{
    public List<TweenComponentDetail> tweeContents = new();

    /// <summary>Enters every entry; entries that switch on with the tween do so after their in-delay.</summary>
    public void TweenPage()
    {
        foreach (var detail in tweeContents)
        {
            gameObject.SetActive(true);
            detail.OnTween();
            if (detail.enableOnTween)
            {
                StartCoroutine(SetActiveAfter(detail.tweenObj, true, detail.inDelay));
            }
        }
    }

    /// <summary>
    /// Leaves every entry. The page object stays on: the router switches pages off from its own
    /// completion operations. Entries that switch with the tween go off once their move is surely over.
    /// </summary>
    public void DeTweenPage()
    {
        foreach (var detail in tweeContents)
        {
            detail.OnDeTween();
            if (detail.enableOnTween)
            {
                StartCoroutine(SetActiveAfter(detail.tweenObj, false, detail.time + 0.5f));
            }
        }
    }

    private static IEnumerator SetActiveAfter(GameObject? target, bool active, float seconds)
    {
        yield return new WaitSeconds(seconds);
        if (!EngineObject.IsNull(target))
        {
            target.SetActive(active);
        }
    }
}
