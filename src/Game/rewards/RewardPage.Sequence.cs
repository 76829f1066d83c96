/*
 * Takes the reward chest from landing to opening, driven by taps in Update, clip events of the
 * closed chest and delayed Invoke calls. After the landing the mission detail appears, and a
 * released tap starts the star loop: AttachStars shows a star, StarAttachFinish shakes the chest,
 * ShakeFinish triggers "Landed" and LandedFinish asks for the next star. Once no star is left
 * canOpen is set, and a later press swaps the closed chest for the open one. The flags
 * startChestBoxSequence, chestBoxSequenceStarted, waitingForNextStarToAttach and canOpen record
 * the stage reached, so they have to change in that order.
 */
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;
using static Zorvalee.Game.Rewards.RewardUi;

namespace Zorvalee.Game.Rewards;

// The chest's arrival, the stars that fly onto it and the tap that opens it.
public sealed partial class RewardPage
{
    public const string PromptContinue = "TAP TO CONTINUE";
    public const string PromptOpen = "TAP TO OPEN";

    /// <summary>
    /// The image FlashImage lit last, kept here because EndFlashImage is invoked by name and takes
    /// no argument; null once the flash has ended.
    /// </summary>
    [NonSerialized] private Image? _flashing;

    protected override void Update()
    {
        // Runs once per chest: chestBoxSequenceStarted blocks a second start, and
        // startChestBoxSequence holds taps off until the mission detail is up.
        if (TapReleased() && !canOpen && startChestBoxSequence && !chestBoxSequenceStarted)
        {
            chestBoxSequenceStarted = true;
            if (chestCloseImage != null && !chestCloseImage.IsDestroyed && chestColorsSpriteCloseImage.Length > 0)
            {
                chestCloseImage.sprite = chestColorsSpriteCloseImage[0];
            }
            AttachStars();
            DeTweenMissionDetail();
            SetTapTextMsgTo("");
        }
        // The gap counts from lastReadyTime, which the third star sets on arrival, so a quick tap
        // straight after it does not open the chest. Once the open chest is active this branch
        // stays shut, and its own Update handles the taps.
        if (TapPressed() && canOpen && Time.time >= lastReadyTime + OpenGap && !OpenChestShown())
        {
            SetActive(closeChestBox, false);
            if (openchestBox != null && !openchestBox.IsDestroyed)
            {
                openchestBox.gameObject.SetActive(true);
            }
            if (chestOpenImage != null && !chestOpenImage.IsDestroyed)
            {
                chestOpenImage.gameObject.SetActive(true);
                // An index outside the array leaves the sprite as it was.
                if (chestColorIndex >= 0 && chestColorIndex < chestColorsSpriteOpenImage.Length)
                {
                    chestOpenImage.sprite = chestColorsSpriteOpenImage[chestColorIndex];
                }
            }
            // The star count becomes the number of cards, so three stars give three cards.
            openchestBox?.OpenChestBox(totalStar);
            Log.Info("Disabling Chest Close");
            SetActive(shadowChestClose, false);
            SetActive(shadowChestOpen, true);
            SetTapTextMsgTo("");
        }
    }

    private bool OpenChestShown() => openchestBox != null && !openchestBox.IsDestroyed && openchestBox.gameObject.activeSelf;

    // ---- clip events of the closed chest ----

    public void RewardLanded() => ClosedChestAnimator()?.SetTrigger("Attach");

    /// <summary>
    /// Serves two moments: the first landing, which schedules the mission detail, and each "Landed"
    /// between stars, which sends the next one. The IsInvoking test keeps a repeated event from
    /// queuing the detail twice.
    /// </summary>
    public void LandedFinish()
    {
        if (chestBoxSequenceStarted)
        {
            AttachStars();
        }
        else if (!startChestBoxSequence && !IsInvoking(nameof(TweenMissionDetail)))
        {
            Invoke(nameof(TweenMissionDetail), 0.35f);
        }
    }

    public void LoadLandEffect()
    {
        SetActive(landEffect, true);
        Modules.audioBackgrond = Modules.audioBackgroundJingle;
        var anchor = Modules.pageMainGame != null && !Modules.pageMainGame.IsDestroyed ? Modules.pageMainGame.transform : transform;
        Modules.PlayAudioClipLoop(Modules.audioBackgroundJingle, anchor);
        Invoke(nameof(FlashCloseChestBoxImage), 0.1f);
    }

    /// <summary>
    /// Closes the loop between two stars. The third star leaves the flag unset, so its shake
    /// triggers no further landing.
    /// </summary>
    public void ShakeFinish()
    {
        if (waitingForNextStarToAttach)
        {
            ClosedChestAnimator()?.SetTrigger("Landed");
            waitingForNextStarToAttach = false;
        }
    }

    // ---- stars ----

    /// <summary>A star has reached the chest: it shakes, flashes and moves one colour on.</summary>
    public void StarAttachFinish(int starNo)
    {
        var anim = ClosedChestAnimator();
        switch (starNo)
        {
            case 0:
                // Set before the check below the switch, so the chest is not made ready while
                // AttachStars still has to decide whether another star follows.
                waitingForNextStarToAttach = true;
                anim?.SetTrigger("Shake");
                chestColorIndex += 1;
                Invoke(nameof(FlashChestBox), 0.25f);
                Invoke(nameof(FlashCloseChestBoxImage), 0.25f);
                currentStar = 1;
                // The index has already moved on; only the sprite waits, and it changes before the
                // flash at 0.25 s.
                Invoke(nameof(SetChestBoxColor), 0.135f);
                break;
            case 1:
                waitingForNextStarToAttach = true;
                chestColorIndex += 1;
                anim?.SetTrigger("Shake");
                Invoke(nameof(FlashChestBox), 0.25f);
                Invoke(nameof(FlashCloseChestBoxImage), 0.25f);
                currentStar = 2;
                Invoke(nameof(SetChestBoxColor), 0.1f);
                break;
            case 2:
                chestColorIndex += 1;
                anim?.SetTrigger("Shake");
                lastReadyTime = Time.time;
                Invoke(nameof(FlashChestBox), 0.25f);
                Invoke(nameof(FlashCloseChestBoxImage), 0.25f);
                Invoke(nameof(SetChestBoxColor), 0.21f);
                break;
        }
        // Reached with the flag clear after the third star, which readies the chest directly. With
        // fewer stars AttachStars does it: for totalStar 1, currentStar is 1 after the first star,
        // no branch there matches and ReadyToOpen runs.
        if (!waitingForNextStarToAttach && !canOpen)
        {
            ReadyToOpen();
        }
    }

    public void TweenMissionDetail()
    {
        SetActive(missionDetail, true);
        SetTapTextMsgTo(PromptContinue);
        startChestBoxSequence = true;
    }

    public void DeTweenMissionDetail()
    {
        SetActive(missionDetail, false);
        DisableAllChestStarsAtMissionText();
    }

    /// <summary>Sends the next star onto the chest, or makes the chest ready when none is left.</summary>
    public void AttachStars()
    {
        if (currentStar == 0 && totalStar > 0)
        {
            SetActive(starL, true);
        }
        else if (currentStar == 1 && totalStar > 1)
        {
            SetActive(starR, true);
        }
        else if (currentStar == 2 && totalStar > 2)
        {
            SetActive(starM, true);
        }
        else if (!canOpen)
        {
            ReadyToOpen();
        }
    }

    /// <summary>
    /// Setting canOpen shuts the first branch of Update and enables the second; callers test it
    /// first, so the trigger is set once.
    /// </summary>
    private void ReadyToOpen()
    {
        canOpen = true;
        SetTapTextMsgTo(PromptOpen);
        MakeItReady();
    }

    public void MakeItReady() => ClosedChestAnimator()?.SetTrigger("ReadyToOpen");

    public void SetChestBoxColor()
    {
        if (chestCloseImage != null && !chestCloseImage.IsDestroyed && chestColorIndex >= 0 && chestColorIndex < chestColorsSpriteCloseImage.Length)
        {
            chestCloseImage.sprite = chestColorsSpriteCloseImage[chestColorIndex];
        }
    }

    public void SetChestStarAtMissionText()
    {
        for (int i = 0; i < chestStarsAtMissionText.Length; i++)
        {
            // With totalStar 2, marks 0 and 1 are shown and the rest hidden.
            SetActive(chestStarsAtMissionText[i], i < totalStar);
        }
    }

    public void DisableAllChestStarsAtMissionText()
    {
        foreach (var mark in chestStarsAtMissionText)
        {
            SetActive(mark, false);
        }
    }

    /// <summary>The tap prompt: an id of the common text table (itself when untranslated), or "" for none.</summary>
    public void SetTapTextMsgTo(string str)
    {
        if (tapToTxtMsg == null || tapToTxtMsg.IsDestroyed)
        {
            return;
        }
        var table = LanguageTables.languageCommon;
        tapToTxtMsg.text = str.Length == 0 || !table.HasText(str, StaticData.language) ? str : table.GetText(str, StaticData.language);
    }

    // ---- flashes ----

    public void FlashChestBox()
    {
        if (EngineObject.IsNull(flashChestBox))
        {
            return;
        }
        flashChestBox.SetActive(true);
        // Restarts the half second when a flash is still running, as the open chest also calls
        // this for each card; otherwise the earlier call would cut the new flash short.
        CancelInvoke(nameof(EndFlashChestBox));
        Invoke(nameof(EndFlashChestBox), 0.5f);
    }

    public void EndFlashChestBox() => SetActive(flashChestBox, false);

    public void FlashCloseChestBoxImage() => FlashImage(closeChestBoxImage);

    /// <summary>Shows an image for a tenth of a second.</summary>
    public void FlashImage(Image? image)
    {
        if (image == null || image.IsDestroyed)
        {
            return;
        }
        image.enabled = true;
        _flashing = image;
        CancelInvoke(nameof(EndFlashImage));
        Invoke(nameof(EndFlashImage), 0.1f);
    }

    public void EndFlashImage()
    {
        // The image may have been destroyed during the delay.
        if (_flashing != null && !_flashing.IsDestroyed)
        {
            _flashing.enabled = false;
        }
        _flashing = null;
    }
}
