using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Run.Runner;

// The video offers of the balloon and the bonus road: the trigger asks, the offer dialog answers.
public sealed partial class HeroController
{
    partial void BonusRoadTrigger(Collider trigger, ItemInformation item) => OfferFor(UITweener.VideoBonusRoad, trigger, item);

    partial void BalloonTrigger(Collider trigger, ItemInformation item) => OfferFor(UITweener.VideoBalloon, trigger, item);

    /// <summary>The offer dialog has closed: a watched video starts the sequence, a declined one only hides the trigger.</summary>
    public void CallBackVideo(bool isWatched)
    {
        if (rewardType == "")
        {
            return;
        }
        StaticData.isShowingPopUp = false;
        var trigger = EngineObject.IsNull(colliderLastTrigger) ? null : colliderLastTrigger.gameObject;
        var item = itemInfoLastTrigger;
        if (!isWatched)
        {
            Log.Info("Not Watched");
            trigger?.SetActive(false);
            return;
        }
        if (trigger == null || item == null || item.IsDestroyed)
        {
            return;
        }
        var at = trigger.transform.Position;
        if (rewardType == UITweener.VideoBalloon)
        {
            trigger.SetActive(false);
            transform.Position = at;
            item.ResetItem();
        }
        trigger.SetActive(false);
        RunFunctionItem(item.typeItem, at, false);
    }

    private void OfferFor(string key, Collider trigger, ItemInformation item)
    {
        colliderLastTrigger = trigger;
        itemInfoLastTrigger = item;
        rewardType = key;
        var router = UIManager.instance?.uiTweener;
        if (router == null || router.IsDestroyed || router.popUpPageClass == null)
        {
            // Nobody can answer the offer: it counts as declined at once, or the track would stand still for good.
            CallBackVideo(false);
            return;
        }
        router.ShowVideoPopUpFor(key);
    }
}
