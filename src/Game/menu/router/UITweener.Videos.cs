using Zorvalee.Engine.Ads;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Router;

public sealed partial class UITweener
{
    /// <summary>Rewarded-video keys: who asked for the video that is playing.</summary>
    public const string VideoFreeStuff = "FreeStuff";
    public const string VideoShowRewardFor = "ShowRewardFor";
    public const string VideoSaveMe = "SaveMe";
    public const string VideoSkipMission = "SkipMission";
    public const string VideoFreeSpin = "FreeSpin";
    public const string Video2XClaim = "2XClaim";
    public const string VideoBalloon = "Balloon";
    public const string VideoBonusRoad = "BonusRoad";

    /// <summary>Every key <see cref="OnCallBackVideo"/> answers.</summary>
    public static readonly IReadOnlyList<string> VideoKeys = new[]
    {
        VideoFreeStuff, VideoShowRewardFor, VideoSaveMe, VideoSkipMission, VideoFreeSpin, Video2XClaim, VideoBalloon, VideoBonusRoad,
    };

    /// <summary>
    /// Asks the service facade for a rewarded video on behalf of <paramref name="requester"/>; one request is
    /// pending at a time. A watched video comes back through <see cref="OnCallBackVideo"/>, a request that ended
    /// without a reward through <see cref="OnVideoSkipped"/>.
    /// </summary>
    public void ShowRewardFor(string requester)
    {
        rewardType = requester;
        if (MenuServices.facade != null)
        {
            MenuServices.facade.ShowRewardedVideo();
            return;
        }
        Log.Warning($"Rewarded video for {requester}: no ad services.");
        OnVideoSkipped();
    }

    // The answer for a video asked for outside the menu's pages (the run's free board and key boxes).
    private Action<bool>? _outsideVideoDone;

    /// <summary>
    /// A rewarded video for a caller outside the menu's pages, keyed by its item ("Skis", "Key"):
    /// <paramref name="done"/> hears true once it was watched to the end, false when it was closed early or
    /// there is no ad source at all.
    /// </summary>
    public void ShowRewardedVideo(string key, Action<bool> done)
    {
        if (MenuServices.facade == null)
        {
            Log.Warning($"Rewarded video for {key}: no ad services.");
            done(false);
            return;
        }
        _outsideVideoDone = done;
        ShowRewardFor(key);
    }

    public void ButtonFreeStuff()
    {
        if (CanClick())
        {
            ShowRewardFor(VideoFreeStuff);
        }
    }

    /// <summary>A rewarded video was watched to the end: the requesting page gets its reward.</summary>
    public void OnCallBackVideo()
    {
        switch (rewardType)
        {
            case VideoFreeStuff:
            {
                Modules.totalKey += 1;
                Modules.SaveKey();
                var bridge = MenuServices.bridge;
                int current = bridge?.GetBuyableDataValue(eRewardType.key) ?? Modules.totalKey;
                Texture2D? icon = bridge?.GetRewardIcon(eRewardType.key) ?? Kit.UiKit.Icon("key");
                string header = CommonText(StaticData.GeteRewardTypeToStr(eRewardType.key, 1)).ToUpperInvariant();
                ShowClaimSequence(current, 1, icon, header);
                // The key stays pending until the overlay hides, which refreshes the totals.
                break;
            }
            case VideoShowRewardFor:
                Modules.totalKey += freeStuffValue;
                Modules.SaveKey();
                UpdateKeys();
                rewardType = "";
                break;
            case VideoSaveMe:
                saveMeClass?.CallBackVideoWatch(rewardType);
                rewardType = "";
                break;
            case VideoSkipMission:
                missionPageClass?.CallBackVideoWatch();
                rewardType = "";
                break;
            case VideoFreeSpin:
                // Kept: the wheel may spin again on the next video without asking anew.
                spinController?.CallBackWatchVideo();
                break;
            case Video2XClaim:
                rewardPage?.OnCallBackByVideo(Video2XClaim);
                rewardType = "";
                break;
            case VideoBalloon:
            case VideoBonusRoad:
                popUpPageClass?.CallBackByVideo(rewardType);
                rewardType = "";
                break;
            default:
                // An unknown key with nobody outside waiting stays pending, as before.
                if (_outsideVideoDone != null)
                {
                    rewardType = "";
                    TakeOutsideVideoDone()!.Invoke(true);
                }
                break;
        }
    }

    private Action<bool>? TakeOutsideVideoDone()
    {
        var done = _outsideVideoDone;
        _outsideVideoDone = null;
        return done;
    }

    /// <summary>
    /// The rewarded request ended without a reward (nothing was ready, or the ad was closed before its end):
    /// nothing is granted and the request stays as it was; the save-me countdown waiting for it goes on.
    /// </summary>
    public void OnVideoSkipped()
    {
        Log.Info($"Rewarded video for {rewardType} ended without a reward.");
        if (rewardType == VideoSaveMe)
        {
            saveMeClass?.OnVideoClosed();
        }
        if (_outsideVideoDone != null && !VideoKeys.Contains(rewardType))
        {
            rewardType = "";
            TakeOutsideVideoDone()!.Invoke(false);
        }
    }

    /// <summary>True while a full-screen ad is on screen (it holds the clock and takes every tap and key).</summary>
    public static bool AdOnScreen() => AdSimulation.isShowing;
}
