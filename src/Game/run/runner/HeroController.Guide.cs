using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

public sealed partial class HeroController
{
    /// <summary>Seconds between the last guide gesture and the guide panel going away.</summary>
    private const float GuideRemoveDelay = 1f;

    /// <summary>The first-run guide moves on: its text, and its arrow turned to <paramref name="arrowDegrees"/> (hidden when null).</summary>
    private static void SetGuideStep(int step, float? arrowDegrees)
    {
        Modules.stepGuide = step;
        Modules.UpdateLanguageForGuide();
        var panel = Modules.panelGameGuide;
        if (EngineObject.IsNull(panel))
        {
            return;
        }
        var arrow = panel.transform.Find("ArrowGuide");
        if (arrow == null)
        {
            return;
        }
        if (arrowDegrees.HasValue)
        {
            arrow.gameObject.SetActive(true);
            arrow.LocalEulerAngles = new Vector3(0f, 0f, arrowDegrees.Value);
        }
        else
        {
            arrow.gameObject.SetActive(false);
        }
    }

    /// <summary>
    /// The board was taken during the guide: step 4 goes on to the head-start step when the player holds a head
    /// start, else the guide ends. True when the board may be taken at this step.
    /// </summary>
    public bool AdvanceGuideOnBoard()
    {
        if (!GuideActive)
        {
            return true;
        }
        if (Modules.stepGuide == 5)
        {
            return true;
        }
        if (Modules.stepGuide != 4)
        {
            return false;
        }
        if (Modules.totalHeadStart > 0)
        {
            SetGuideStep(5, null);
            // The guide asks for the head-start button next; the roof check that unlocks it waits for the guide's end.
            Modules.SetAllowHoverbike(true);
            return true;
        }
        EndGuide();
        return true;
    }

    /// <summary>Ends the first-run guide for good; the panel goes a second later.</summary>
    public void EndGuide()
    {
        Modules.gameGuide = "NO";
        Modules.SaveGameGuide();
        Invoke(nameof(RemoveGuide), GuideRemoveDelay);
    }

    /// <summary>Hides the guide and shows the run's missions.</summary>
    public void RemoveGuide()
    {
        if (!EngineObject.IsNull(Modules.panelGameGuide))
        {
            Modules.panelGameGuide.SetActive(false);
        }
        Modules.runnerHooks.showMissionsChallenge?.Invoke();
    }
}
