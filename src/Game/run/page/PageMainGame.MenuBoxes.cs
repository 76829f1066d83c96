using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page;

public sealed partial class PageMainGame
{
    /// <summary>Asks the ad orchestration for a rewarded video by key ("Skis", "Key"); none in scenes without ads.</summary>
    public Action<string>? requestRewardedVideo;

    public void ButtonRankingClick() => OpenContainer(containAchievement);

    public void ButtonHeroClick() => OpenContainer(containHeroConstruct);

    /// <summary>
    /// The coin shop over the menu. The run's container stays on under it: it carries the camera and this page,
    /// whose timers and delayed calls would be cancelled by switching it off.
    /// </summary>
    public void ButtonShopClick()
    {
        ButtonSound();
        if (!Alive(containShopItem))
        {
            return;
        }
        containShopItem!.SetActive(true);
        Shop.PageShopItems.Find()?.CallStart();
    }

    public void ButtonHeroSelection()
    {
        ButtonSound();
        bridge?.ShowPage("PlayerSelection");
    }

    public void ButtonOnlineClick() => OpenMenuBox(networkBox);

    public void ButtonSkisMenuClick()
    {
        OpenMenuBox(getSkisBox);
        StartCooldown(getSkisBox);
    }

    public void ButtonKeyMenuClick()
    {
        UpdateKeys();
        OpenMenuBox(getKeysBox);
        StartCooldown(getKeysBox);
    }

    private static void StartCooldown(GameObject? box)
    {
        if (Alive(box) && box!.GetComponent<CooldownBox>() is { } cooldown)
        {
            cooldown.ShowMessageBox();
        }
    }

    public void ButtonMissionsClick() => OpenMenuBox(missionsBox);

    public void ButtonChallengeClick() => OpenMenuBox(challengeBox);

    public void ButtonRateClick() => OpenMenuBox(rateBox);

    public void ButtonShareFacebook()
    {
        if (!Modules.CheckReceivedFB())
        {
            ButtonSound();
            Modules.ClickShareFB();
            return;
        }
        OpenMenuBox(shareFBBox);
    }

    public void ButtonInviteFacebook() => OpenMenuBox(inviteFBBox);

    /// <summary>Settings live in the menu shell now.</summary>
    public void ButtonSettingClick()
    {
    }

    /// <summary>"Watch" in the free board or free key box.</summary>
    public void ButtonWatchForItem(string item)
    {
        ButtonSound();
        Modules.itemBonusViewAds = item;
        requestRewardedVideo?.Invoke(item);
    }

    /// <summary>The older save-me box: pay the continue with keys, or learn that the keys are short.</summary>
    public void ButtonSaveMeKeys()
    {
        ButtonSound();
        if (Modules.HandleReborn(true))
        {
            SetShown(mesSaveMeBox, false);
            return;
        }
        UpdateNeedKeys(Modules.ContinuePrice());
        UpdateKeys();
        PageMessageBox.OpenBox(mesNotEnoughKey);
    }

    /// <summary>The older save-me box dismissed: the run ends.</summary>
    public void ButtonSaveMeClose()
    {
        ButtonSound();
        SetShown(mesSaveMeBox, false);
        SetShown(mesNotEnoughKey, false);
        Modules.HandleGameOver();
    }

    /// <summary>The close button of any box the page hosts.</summary>
    public void CloseMenuBox(GameObject? box)
    {
        ButtonSound();
        if (Alive(box) && box!.GetComponent<PageMessageBox>() is { } messageBox)
        {
            messageBox.Close();
            return;
        }
        SetShown(box, false);
    }

    private void OpenMenuBox(GameObject? box)
    {
        ButtonSound();
        PageMessageBox.OpenBox(box);
    }

    // The older ranking, runner and shop pages replace the run's container while they are open.
    private void OpenContainer(GameObject? container)
    {
        ButtonSound();
        if (!Alive(container))
        {
            return;
        }
        container!.SetActive(true);
        container.SendMessage("ShowingPage");
        SetShown(containMainGame, false);
    }

    private static void ButtonSound() => Modules.PlayAudioClipFree(Modules.audioButton, false);
}
