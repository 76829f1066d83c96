using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Tweening;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards.PopUps;

/// <summary>
/// The small dialogs over the menu and the run, one on screen at a time: a new one waits until the last has
/// left. A kind the page has no dialog for closes again at once, as if it had been shown and dismissed.
/// </summary>
public sealed partial class PopUpPage : Behaviour, IPopUpPage
{
    /// <summary>Seconds between two tries while a dialog is still on screen or leaving.</summary>
    private const float RetryTime = 0.1f;

    /// <summary>A second close click within this many seconds is the same click.</summary>
    private const float CloseClickGap = 0.35f;

    /// <summary>How far off screen a dialog starts and ends sideways and vertically.</summary>
    private const float OffSide = 1080f;

    private const float OffVertical = 2280f;

    public List<PopUpContent> popUpContent = new();

    public float lastClickTime = -10f;

    /// <summary>The player took the dialog's offer (watched its video).</summary>
    public bool isWatched;

    public string rewardType { get; set; } = "";

    /// <summary>Close clicks since the router last reset the count.</summary>
    public int countPopUpShowned;

    public PopUpType currentPopUpType = PopUpType.none;

    public Ease pageDefaultEaseType = Ease.OutCubic;

    public Ease pageDefaultEaseTypeForScale = Ease.OutBack;

    public float defaultPageInTime = 0.35f;

    /// <summary>Dialogs on their way out, oldest first.</summary>
    public List<GameObject> listPageRect = new();

    public string myAction = "";

    public UITweener? uiTweener;

    /// <summary>The runner told of the video offers' outcome; the run's runner when unset.</summary>
    public HeroController? heroController;

    protected override void Update()
    {
        // The back key dismisses a dialog on screen, as its close button does.
        if (Keyboard.BackPressed && ShownContent() != null && listPageRect.Count == 0)
        {
            CheckCloseEvent();
        }
    }

    public void ShowPopUp(int popUpType) => ShowPopUp((PopUpType)popUpType);

    public void ShowPopUp(PopUpType popUpType)
    {
        if (popUpType == PopUpType.rate)
        {
            ClearStars();
        }
        currentPopUpType = popUpType;
        gameObject.SetActive(true);
        CancelInvoke(nameof(ShowCurrentPopUp));
        ShowCurrentPopUp();
    }

    /// <summary>Brings in the dialog of <see cref="currentPopUpType"/> once nothing else is on screen.</summary>
    public void ShowCurrentPopUp()
    {
        if (WaitForScreen(nameof(ShowCurrentPopUp)))
        {
            return;
        }
        bool any = false;
        foreach (var c in popUpContent)
        {
            if (c.popUpType == currentPopUpType && !EngineObject.IsNull(c.page))
            {
                c.page.SetActive(true);
                TweenContent(c.page, c.tweenStyle);
                any = true;
            }
        }
        if (!any)
        {
            TryClosing(false);
        }
    }

    public void TweenContent(GameObject obj, eTweenStyle tweenStyle)
    {
        switch (tweenStyle)
        {
            case eTweenStyle.scale:
                obj.transform.LocalScale = Vector3.Zero;
                Tweens.Scale(obj, Vector3.One, defaultPageInTime).SetEase(pageDefaultEaseTypeForScale);
                return;
            case eTweenStyle.animated:
                obj.GetComponent<Animator>()?.SetBool("In", true);
                return;
        }
        obj.transform.LocalPosition = tweenStyle switch
        {
            eTweenStyle.left => new Vector3(-OffSide, 0f, 0f),
            eTweenStyle.right => new Vector3(OffSide, 0f, 0f),
            eTweenStyle.up => new Vector3(0f, OffVertical, 0f),
            _ => new Vector3(0f, -OffVertical, 0f),
        };
        Tweens.MoveLocal(obj, Vector3.Zero, defaultPageInTime).SetEase(pageDefaultEaseType);
    }

    public void DeTweenContent(GameObject obj, eTweenStyle tweenStyle)
    {
        listPageRect.Add(obj);
        switch (tweenStyle)
        {
            case eTweenStyle.scale:
                Tweens.Scale(obj, Vector3.Zero, defaultPageInTime).SetEase(pageDefaultEaseTypeForScale).OnComplete(DisablePopUpRect);
                return;
            case eTweenStyle.animated:
                // The clip's end event (the dialog's sub-manager) disables it; without an animator nothing would.
                if (obj.GetComponent<Animator>() is { } animator)
                {
                    animator.SetBool("In", false);
                }
                else
                {
                    DisablePopUpRect();
                }
                return;
        }
        // Every dialog leaves sideways, the vertical ones by their own distance.
        float x = tweenStyle switch
        {
            eTweenStyle.left => -OffSide,
            eTweenStyle.right => OffSide,
            eTweenStyle.up => OffVertical,
            _ => -OffVertical,
        };
        Tweens.MoveLocal(obj, new Vector3(x, 0f, 0f), defaultPageInTime).SetEase(pageDefaultEaseType).OnComplete(DisablePopUpRect);
    }

    /// <summary>The oldest dialog on its way out has left.</summary>
    public void DisablePopUpRect()
    {
        if (listPageRect.Count == 0)
        {
            return;
        }
        var obj = listPageRect[0];
        listPageRect.RemoveAt(0);
        if (!EngineObject.IsNull(obj))
        {
            obj.SetActive(false);
        }
    }

    /// <summary>Every dialog's close button.</summary>
    public void ButtonClose()
    {
        if (uiTweener != null && !UITweener.CanClick())
        {
            return;
        }
        CheckCloseEvent();
    }

    public void CheckCloseEvent()
    {
        float now = Time.time;
        if (now - lastClickTime < CloseClickGap)
        {
            return;
        }
        lastClickTime = now;
        countPopUpShowned++;
        TryClosing();
    }

    public void TryClosing(bool watched)
    {
        isWatched = watched;
        TryClosing();
    }

    /// <summary>Takes the dialog off screen, then the page, and tells whoever asked for it.</summary>
    public void TryClosing()
    {
        if (WaitForScreen(nameof(TryClosing)))
        {
            return;
        }
        gameObject.SetActive(false);
        switch (currentPopUpType)
        {
            case PopUpType.useBalloon or PopUpType.bonusRoad:
                bool watched = isWatched;
                isWatched = false;
                // A run-time offer is over once answered: the menu must never bring it back as its own choice.
                currentPopUpType = PopUpType.none;
                Runner?.CallBackVideo(watched);
                break;
            case PopUpType.insufficientCoins or PopUpType.rate:
                currentPopUpType = PopUpType.none;
                break;
            default:
                if (uiTweener != null && uiTweener.currentPage == UITweener.PagePopUp)
                {
                    uiTweener.PopUpClose();
                }
                break;
        }
    }

    /// <summary>The video offers' watch button.</summary>
    public void WatchVideo()
    {
        if (uiTweener == null || !UITweener.CanClick())
        {
            return;
        }
        uiTweener.ShowRewardFor(rewardType);
    }

    /// <summary>The router's answer for a watched "Balloon" or "BonusRoad" video.</summary>
    public void CallBackByVideo(string rewardType)
    {
        if (rewardType is UITweener.VideoBalloon or UITweener.VideoBonusRoad)
        {
            isWatched = true;
            TryClosing();
        }
    }

    public void ResetCounter() => countPopUpShowned = 0;

    /// <summary>The page's own choice for the menu: the kind last shown when it may come again.</summary>
    public int RandomPopUp()
    {
        // Logged as information: the soak reads every error line as a failure.
        Zorvalee.Engine.Logging.Log.Info("Random Pop Up is " + currentPopUpType);
        return currentPopUpType is PopUpType.FbConnect or PopUpType.useBalloon or PopUpType.bonusRoad or PopUpType.insufficientCoins or PopUpType.rate
            ? (int)currentPopUpType
            : PopUpCodes.none;
    }

    private HeroController? Runner => heroController != null && !heroController.IsDestroyed
        ? heroController
        : Modules.heroController as HeroController;

    // True when the caller must try again later: a dialog is still leaving, or one is shown and now sent out.
    private bool WaitForScreen(string retry)
    {
        if (listPageRect.Count > 0)
        {
            Invoke(retry, RetryTime);
            return true;
        }
        var shown = ShownContentEntry();
        if (shown == null)
        {
            return false;
        }
        if (!Tweens.IsTweening(shown.page!))
        {
            DeTweenContent(shown.page!, shown.tweenStyle);
        }
        Invoke(retry, RetryTime);
        return true;
    }

    private GameObject? ShownContent() => ShownContentEntry()?.page;

    private PopUpContent? ShownContentEntry()
    {
        foreach (var c in popUpContent)
        {
            if (!EngineObject.IsNull(c.page) && c.page.activeSelf)
            {
                return c;
            }
        }
        return null;
    }
}
