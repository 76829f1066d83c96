/*
 * Shows the player's stored settings on the menu's settings page and writes changes back. The
 * shared values in Modules and StaticData are the source: SettingIn copies them into the widgets
 * through UpdateContent, and the button and slider handlers change a shared value first, then
 * redraw the widget from it. The page's own currentLanguage and currentEffectNo are working
 * copies, so UpdateContent must run before the handlers can rely on them. Language affects several
 * labels at once, which is why its handler redraws them all.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>
/// Music and sound, the effects level, the swipe sensitivity and the language. Every change is written to the
/// shared settings and saved at once; a language change re-texts this page now and the rest of the menu when
/// the router closes the page.
/// </summary>
public sealed class SettingPage : Behaviour, ISettingPage
{
    public const string OnText = "ON";
    public const string OffText = "OFF";

    public Text? textLanguage;
    public LanguageUpdate? languageUpdater;
    public LanguageDataScriptable? languageDataNames;
    public LanguageDataScriptable? otherCommon;
    /// <summary>
    /// Stored number of the language, cast to and from eLanguage; the next step is counted from
    /// here, not from StaticData.language.
    /// </summary>
    public int currentLanguage;

    /// <summary>Texts shown only in English (the literal ON/OFF marks).</summary>
    public List<GameObject> listTextOnOff = new();

    public int currentEffectNo;
    public Text? textEffect;
    /// <summary>
    /// Indexed by the effects level, so level 0 reads "High" and 2 reads "Low". The words are also
    /// the lookup keys in otherCommon, so renaming one breaks its translation.
    /// </summary>
    public string[] strEffect = { "High", "Mid", "Low" };
    public Slider? sliderSensitivity;
    public Image? imageMusic;
    public Text? textMusicOn;
    public Text? textMusicOff;
    public Image? imageSound;
    public Text? textSoundOn;
    public Text? textSoundOff;
    public Sprite? spriteOn;
    public Sprite? spriteOff;

    /// <summary>The router; the music plays on its in-game page, where the menu starts it.</summary>
    public UITweener? uiTweener;

    /// <summary>
    /// Raised by a language step and not lowered on this page, even when the player steps round to
    /// the language they started with.
    /// </summary>
    public bool languageChange { get; set; }

    public void SettingIn() => UpdateContent();

    public void UpdateContent()
    {
        currentLanguage = (int)StaticData.language;
        currentEffectNo = Modules.reducedEffect;
        ShowMusic(Modules.volumeBackground != 0);
        ShowSound(Modules.volumeAction != 0);
        UpdateEffectText();
        CheckOnOffText();
        // The setting is a whole percentage and the slider a fraction, so 35 is shown as 0.35.
        // Setting it without notifying keeps a mere refresh from running the slider's change
        // handler, which would store and save again.
        sliderSensitivity?.SetValueWithoutNotify(Modules.valueSensitivity / 100f);
        UpdateLanguageName();
    }

    public void CheckOnOffText()
    {
        bool english = StaticData.language == eLanguage.English;
        foreach (var go in listTextOnOff)
        {
            if (!EngineObject.IsNull(go))
            {
                go.SetActive(english);
            }
        }
    }

    public void UpdateEffectText()
    {
        // An index outside strEffect leaves the previous label standing. Without a table or a
        // translation, the key itself is shown.
        if (textEffect != null && currentEffectNo >= 0 && currentEffectNo < strEffect.Length)
        {
            textEffect.text = otherCommon?.GetText(strEffect[currentEffectNo], StaticData.language) ?? strEffect[currentEffectNo];
        }
    }

    /// <summary>Effects level 0 → 2 → 1 → 0, saved.</summary>
    public void ButtonReducedEffects()
    {
        // Any value other than 2 or 1 goes to 2, so an out-of-range level such as 7 is back in
        // range after one click.
        Modules.reducedEffect = Modules.reducedEffect switch
        {
            2 => 1,
            1 => 0,
            _ => 2,
        };
        currentEffectNo = Modules.reducedEffect;
        UpdateEffectText();
        Modules.SaveSettingValue();
        MenuSounds.PlayClick();
    }

    /// <summary>Steps the effects label only; nothing is stored (no control uses it).</summary>
    public void SwitchEffect()
    {
        currentEffectNo = (currentEffectNo + 1) % strEffect.Length;
        UpdateEffectText();
    }

    public void SliderSensitivity()
    {
        if (sliderSensitivity == null)
        {
            return;
        }
        // Rounded rather than cut off by the cast: 0.426 gives 42.6 and is stored as 43, where a
        // plain cast would give 42.
        Modules.valueSensitivity = (int)MathF.Round(sliderSensitivity.value * 100f, MidpointRounding.AwayFromZero);
        Modules.UpdateValueSensitivity();
        Modules.SaveSettingValue();
    }

    public void ButtonVolumeBGClick()
    {
        // 1 becomes 0 and anything else becomes 1. The volume has to change before the loop
        // restarts below, or the restart would come too early to pick it up.
        Modules.volumeBackground = Modules.volumeBackground == 1 ? 0 : 1;
        ShowMusic(Modules.volumeBackground == 1);
        // Restarted so the new volume is heard at once.
        Modules.PlayAudioClipLoop(Modules.audioBackgrond ?? MenuSounds.Get("music_menu"), MusicAnchor());
        Modules.SaveSettingValue();
        MenuSounds.PlayClick();
        CheckOnOffText();
    }

    public void ButtonSoundOnOff()
    {
        Modules.volumeAction = Modules.volumeAction == 1 ? 0 : 1;
        ShowSound(Modules.volumeAction == 1);
        Modules.SaveSettingValue();
        MenuSounds.PlayClick();
        CheckOnOffText();
    }

    public void SwtichLanguage()
    {
        languageChange = true;
        currentLanguage = (int)eLanguageSteps.Next(eLanguageSteps.FromStored(currentLanguage));
        StaticData.SetLanguageNo(currentLanguage);
        // Must be set before the calls below, since the name, the ON/OFF marks and the effects
        // label are all looked up by StaticData.language.
        StaticData.language = (eLanguage)currentLanguage;
        languageUpdater?.UpateLanguage();
        UpdateLanguageName();
        CheckOnOffText();
        UpdateEffectText();
        MenuSounds.PlayClick();
    }

    private void UpdateLanguageName()
    {
        if (textLanguage != null && languageDataNames != null)
        {
            // The key stays "English" whatever the language; only the second argument varies, so
            // that one entry has to supply the name shown for each language.
            textLanguage.text = languageDataNames.GetText("English", StaticData.language);
        }
    }

    // On shows the sprite of "on" and offers "OFF"; off the other way round.
    private void ShowMusic(bool on) => ShowToggle(on, imageMusic, textMusicOn, textMusicOff);

    private void ShowSound(bool on) => ShowToggle(on, imageSound, textSoundOn, textSoundOff);

    /// <summary>
    /// Writes both texts each time so that only one is filled: on gives "OFF" in textOff and clears
    /// textOn, off gives "ON" in textOn and clears textOff.
    /// </summary>
    private void ShowToggle(bool on, Image? image, Text? textOn, Text? textOff)
    {
        if (image != null)
        {
            image.sprite = on ? spriteOn : spriteOff;
        }
        if (textOff != null)
        {
            textOff.text = on ? OffText : "";
        }
        if (textOn != null)
        {
            textOn.text = on ? "" : OnText;
        }
    }

    /// <summary>
    /// Picks the transform the music loop is played on: the router's main page, else the router
    /// itself, else the main camera when the router is unset or destroyed. The result is null if
    /// there is no camera either.
    /// </summary>
    private Transform? MusicAnchor()
    {
        if (uiTweener == null || uiTweener.IsDestroyed)
        {
            return Camera.main?.transform;
        }
        return EngineObject.IsNull(uiTweener.pageMain) ? uiTweener.transform : uiTweener.pageMain.transform;
    }
}
