using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Data;
using Zorvalee.Game.Rewards.Achievements;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

public sealed partial class HeroController
{
    /// <summary>Double tap: the runner takes a board from its stock, which absorbs the next crash while its timer runs.</summary>
    public void UseSkis()
    {
        if (Modules.statusGame != StatusGame.play || Modules.useBonus || !CheckAniAllowSkis() || Modules.totalSkis < 1)
        {
            return;
        }
        if (!AdvanceGuideOnBoard())
        {
            return;
        }
        PrepareTimedPowerUp();
        if (EngineObject.IsNull(mySkis))
        {
            mySkis = Modules.itemSkis;
        }
        Modules.PlayAudioClipFree(Modules.audioUpSkis, false);
        // The panel is opened before the stock goes down: its count shows the boards left after this one.
        Modules.SetPanelShowItem(TypeItems.hoverboard, Modules.IconItem(Modules.IconBoard));
        Modules.useSkis = true;
        Modules.totalSkis -= 1;
        AchievementCounters.Add(eMissionType.carts);
        Modules.SaveSkis();
        if (!EngineObject.IsNull(mySkis))
        {
            skisNow = Modules.SetModelUseItem(transform, codeBody, mySkis, "Skis", true);
            skisNow?.SetActive(true);
        }
        if (EngineObject.IsNull(skisNow))
        {
            // No model to carry the board: its pickups and sparks still need to know it is on.
            LoadItem("Skis");
        }

        if (aniCallSkis != null)
        {
            if (typeAniRun == TypeAniRun.runMagnet)
            {
                SetRunMode(TypeAniRun.runSkisMagnet, "RunSkisMagnet");
            }
            else
            {
                SetRunMode(TypeAniRun.runSkis, "RunSkis");
            }
        }
        else
        {
            Log.Error("Its null");
            RemoveSpeedSlow();
            if (typeAniRun == TypeAniRun.runNormal)
            {
                SetRunMode(TypeAniRun.runSkis, "RunSkis");
            }
            else if (typeAniRun == TypeAniRun.runMagnet)
            {
                SetRunMode(TypeAniRun.runSkisMagnet, "RunSkisMagnet");
            }
        }
        ResetDown(false, false);
    }
}
