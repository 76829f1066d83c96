using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page;

/// <summary>The page's own pause box: resume through the countdown, or go home with the run's coins and best score kept.</summary>
public sealed class MessagePauseGame : Behaviour
{
    /// <summary>The countdown message shown on resume.</summary>
    public GameObject? countTimeResume;

    /// <summary>The number display the countdown copies.</summary>
    public GameObject? effectCount;

    public GameObject? butShareVideo;
    public Text? textSetting;
    public Text? textGoHome;
    public Text? textButUpVideo;

    /// <summary>Text of the resume button (the template table has no word of its own for it).</summary>
    public Text? textResume;

    public void ShowMessageBox()
    {
        gameObject.SetActive(true);
        Modules.SetStatusButShareVideo(butShareVideo);
        UpdateLanguages();
        Time.timeScale = 0f;
    }

    public void UpdateLanguages()
    {
        PageMainGame.SetText(textSetting, PageMainGame.Tx(AllLanguages.playSetting));
        PageMainGame.SetText(textGoHome, PageMainGame.Tx(AllLanguages.playGoHome));
        PageMainGame.SetText(textButUpVideo, PageMainGame.Tx(AllLanguages.menuUpVideo));
        PageMainGame.SetText(textResume, PageMainGame.Tx(AllLanguages.menuPlay));
    }

    protected override void Update()
    {
        if (Keyboard.BackPressed)
        {
            ButtonCloseClick();
        }
    }

    /// <summary>Resume: the box closes and the 3-2-1 countdown lets the run go on.</summary>
    public void ButtonCloseClick()
    {
        if (!EngineObject.IsNull(GetComponent<PageMessageBox>()))
        {
            GetComponent<PageMessageBox>()!.Close();
        }
        else
        {
            gameObject.SetActive(false);
        }
        if (!EngineObject.IsNull(countTimeResume))
        {
            countTimeResume.SetActive(true);
            if (countTimeResume.GetComponent<MessageTimeCount>() is { } count)
            {
                count.SetEffect(effectCount);
                count.StartCount();
            }
        }
        else
        {
            Time.timeScale = 1f;
        }
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    /// <summary>Home: the run ends where it stands, its coins and any new best are kept.</summary>
    public void ButtonHomeClick()
    {
        Modules.BankRun();
        Time.timeScale = 1f;
        gameObject.SetActive(false);
        Modules.autoTapPlay = false;
        Modules.pageMainGame?.ResetGame(false);
    }
}
