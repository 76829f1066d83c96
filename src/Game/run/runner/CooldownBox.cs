using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// A menu box that grants a free item for a rewarded video once a cool-down has passed since the last one. The
/// cool-down counts on the device's local clock from a stored moment; a moment that lies in the future (the
/// clock was set back, a time-zone or daylight-saving change) only means "not yet": the wait starts again from
/// now and the player's stock is never touched.
/// </summary>
public abstract class CooldownBox : Behaviour
{
    public int secondsCooldown = 15;

    /// <summary>The bar filling up over the cool-down.</summary>
    public Image? runProgress;

    /// <summary>The item count shown on the menu button.</summary>
    public Text? textNumMenu;

    public GameObject? messageBox;

    /// <summary>The cool-down is over: the video may be asked for.</summary>
    public bool allowClick;

    public Text? textTitle;

    public Text? textInfo;

    public Text? textStatus;

    /// <summary>Name of the stored moment the cool-down counts from ("GetSkis", "GetKey").</summary>
    protected abstract string MomentKey { get; }

    /// <summary>The reward the old video path grants ("Skis", "Key").</summary>
    protected abstract string RewardItem { get; }

    protected abstract List<string> TitleText { get; }

    protected abstract List<string> InfoText { get; }

    /// <summary>Texts in the template language, then the cool-down shown every second from now on.</summary>
    public void ShowMessageBox()
    {
        int lang = Modules.indexLanguage;
        SetLabel(textTitle, AllLanguages.At(TitleText, lang), AllLanguages.FontA(lang));
        SetLabel(textInfo, AllLanguages.At(InfoText, lang), AllLanguages.FontB(lang));
        SetLabel(textStatus, AllLanguages.At(BarFull() ? AllLanguages.menuClickView : AllLanguages.menuPleaseWait, lang), AllLanguages.FontA(lang));
        CancelInvoke(nameof(UpdateTime));
        InvokeRepeating(nameof(UpdateTime), 0f, 1f);
    }

    /// <summary>The bar and status from the seconds passed since the stored moment.</summary>
    public void UpdateTime()
    {
        double elapsed = ElapsedSeconds();
        if (elapsed < 0)
        {
            // The stored moment is ahead of the clock: start the wait again from now.
            Modules.SaveNewDateTime(MomentKey);
            elapsed = 0;
        }
        float fill = secondsCooldown <= 0 ? 1f : (float)(elapsed / secondsCooldown);
        allowClick = fill >= 1f;
        SetStatus(allowClick ? AllLanguages.menuClickView : AllLanguages.menuPleaseWait);
        SetFill(allowClick ? 1f : fill);
    }

    /// <summary>"Watch": once the cool-down is over, a rewarded video for the free item.</summary>
    public void ButtonViewAdsClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (!allowClick)
        {
            return;
        }
        Modules.SaveNewDateTime(MomentKey);
        allowClick = false;
        Modules.itemBonusViewAds = RewardItem;
        // The old ad entry point reaches no network; the ad layer serves the request when it has registered.
        Modules.showRewardedVideo?.Invoke(RewardItem, CallReward);
    }

    /// <summary>The video's result: watched to the end grants the item.</summary>
    public void CallReward(bool obj)
    {
        if (obj)
        {
            Modules.RewardKeysSkis();
        }
    }

    public void ButtonCloseClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        CancelInvoke(nameof(UpdateTime));
        if (EngineObject.IsNull(messageBox))
        {
            return;
        }
        if (messageBox.GetComponent<Animator>() is { } animator)
        {
            animator.SetTrigger("TriClose");
        }
        else
        {
            Modules.widgets?.SetTrigger(messageBox, "TriClose");
        }
    }

    /// <summary>Seconds since the stored moment on the device clock; negative when the moment lies ahead.</summary>
    public double ElapsedSeconds() => (DeviceInfo.Now - Modules.LoadOldDateTime(MomentKey)).TotalSeconds;

    private bool BarFull() => ElapsedSeconds() >= secondsCooldown;

    private void SetStatus(List<string> id)
    {
        if (textStatus != null && !textStatus.IsDestroyed)
        {
            textStatus.text = AllLanguages.At(id, Modules.indexLanguage);
        }
    }

    private void SetFill(float amount)
    {
        if (runProgress != null && !runProgress.IsDestroyed)
        {
            runProgress.fillAmount = Math.Clamp(amount, 0f, 1f);
        }
    }

    private static void SetLabel(Text? label, string text, string font)
    {
        if (label == null || label.IsDestroyed)
        {
            return;
        }
        label.text = text;
        label.language = LanguageTags.OfTemplate(Modules.indexLanguage);
        if (font.Length > 0)
        {
            label.font = font;
        }
    }
}
