using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Rewards.Achievements;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page;

/// <summary>An in-run buy button: spends one head start or score booster on the runner.</summary>
public sealed class ButtonItemBuy : Behaviour, IRunBuyButton
{
    public const string HeadStart = "headStart";
    public const string ScoreBooster = "scoreBooster";

    /// <summary>"headStart" or "scoreBooster".</summary>
    public string codeItem = HeadStart;

    TypeItems IRunBuyButton.codeItem => codeItem == ScoreBooster ? TypeItems.scoreBooster : TypeItems.headStart;

    public void ClickButton()
    {
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }
        var guide = Modules.gameGuide == "YES";
        int left;
        if (codeItem == HeadStart)
        {
            if (!Modules.allowUseHoverbike || (guide && Modules.stepGuide != 5))
            {
                return;
            }
            if (guide)
            {
                Modules.stepGuide = 6;
                // Nothing is left to ask for, so the panel goes now rather than as an empty bar over the take-off.
                if (Modules.panelGameGuide is { IsDestroyed: false } panel)
                {
                    panel.SetActive(false);
                }
                // The head start is the guide's last step: the runner ends the guide and the run counts from here.
                if (!EngineObject.IsNull(Modules.mainCharacter))
                {
                    Modules.mainCharacter.SendMessage("EndGuide", null, false);
                }
            }
            Modules.totalHeadStart = Math.Max(0, Modules.totalHeadStart - 1);
            AchievementCounters.Add(eMissionType.plane);
            Modules.SaveHeadStart();
            left = Modules.totalHeadStart;
            Runner()?.RunFunctionItem(TypeItems.hoverbike, true);
        }
        else if (codeItem == ScoreBooster)
        {
            if (guide)
            {
                return;
            }
            Modules.totalScoreBooster = Math.Max(0, Modules.totalScoreBooster - 1);
            Modules.SaveScoreBooster();
            left = Modules.totalScoreBooster;
            Runner()?.RunFunctionItem(TypeItems.scoreBooster, true);
        }
        else
        {
            return;
        }

        PageMainGame.SetText(transform.Find("Number")?.gameObject, PageMainGame.Number(left));
        if (left <= 0)
        {
            gameObject.SetActive(false);
        }
    }

    private static IPageRunner? Runner() =>
        EngineObject.IsNull(Modules.mainCharacter) ? null : Modules.mainCharacter.GetComponent<IPageRunner>();
}
