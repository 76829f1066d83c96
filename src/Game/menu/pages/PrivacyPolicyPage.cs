using System.Globalization;
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Scenes;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>
/// The first screen of a fresh installation: the notice, the year of birth, the language and the consent.
/// Continue stores the age and the consent and goes on to the sign-in scene.
/// </summary>
public sealed class PrivacyPolicyPage : Behaviour
{
    public const string PrefIsAccepted = "IsAccepted";
    public const string SceneSignIn = "SignInPage";

    /// <summary>The year the picker's entry 1 shows; the counting rule runs from it.</summary>
    public const int FirstYear = 2007;

    public Button? buttonContinue;
    public int currentLanguage;
    public bool languageChange;

    /// <summary>The page's text bindings (one per text table it uses).</summary>
    public List<LanguageUpdate> languageUpdater = new();

    public LanguageDataScriptable? languageDataNames;
    public Text? textLanguage;
    public string[] strAg = { "----", "2007" };
    public Text? textAge;
    public int ageCount;
    public AudioClip? audioButtonClick;

    /// <summary>The chosen year of birth (0 until one is shown).</summary>
    public int expectedAge;

    /// <summary>The device clock's year: ages count from it and no later year can be chosen.</summary>
    public static int CurrentYear => DeviceInfo.Now.Year;

    protected override void Start()
    {
        StaticData.language = eLanguageSteps.FromStored(StaticData.GetLanguageNo());
        currentLanguage = (int)StaticData.language;
        UpdateLanguage();
        ShowAgeByCounting();
        CheckContinueButton();
    }

    public void UpdateLanguage()
    {
        languageChange = true;
        StaticData.SetLanguageNo(currentLanguage);
        StaticData.language = eLanguageSteps.FromStored(currentLanguage);
        foreach (var updater in languageUpdater)
        {
            if (!EngineObject.IsNull(updater))
            {
                updater.UpateLanguage();
            }
        }
        if (textLanguage != null && languageDataNames != null)
        {
            textLanguage.text = languageDataNames.GetText("English", StaticData.language);
        }
    }

    public void SwtichLanguage()
    {
        MenuSounds.PlayClick(audioButtonClick);
        currentLanguage = (int)eLanguageSteps.Next(eLanguageSteps.FromStored(currentLanguage));
        UpdateLanguage();
    }

    /// <summary>Towards earlier years (older players).</summary>
    public void ButtonNextAge()
    {
        ageCount++;
        AfterAgeStep();
    }

    /// <summary>Towards later years; it stops at the current year.</summary>
    public void ButtonPreAge()
    {
        int next = ageCount - 1;
        if (next < 0 && YearOf(next) > CurrentYear)
        {
            return;
        }
        ageCount = next;
        AfterAgeStep();
    }

    /// <summary>The year an entry of the picker shows: 0 none, 1 the first year, then earlier years, and below 0 later ones.</summary>
    public static int YearOf(int count) => count switch
    {
        0 => 0,
        1 => FirstYear,
        >= 2 => FirstYear + 1 - count,
        _ => FirstYear + Math.Abs(count),
    };

    public void ShowAgeByCounting()
    {
        string shown;
        if (ageCount == 0)
        {
            // "----": no choice yet, the last one is kept.
            shown = strAg[0];
        }
        else if (ageCount == 1)
        {
            shown = strAg[1];
            expectedAge = FirstYear;
        }
        else
        {
            expectedAge = YearOf(ageCount);
            shown = expectedAge.ToString(CultureInfo.InvariantCulture);
        }
        if (textAge != null)
        {
            textAge.text = shown;
        }
    }

    public void CheckContinueButton()
    {
        if (buttonContinue != null)
        {
            buttonContinue.interactable = ageCount != 0;
        }
    }

    public void ButtonContinue()
    {
        if (ageCount == 0)
        {
            return;
        }
        StaticData.SetAge(CurrentYear - expectedAge);
        MenuSounds.PlayClick(audioButtonClick);
        PlayerPrefs.SetInt(PrefIsAccepted, 1);
        PlayerPrefs.Save();
        MenuServices.adController?.InitializeAdsAfterAgeSelection();
        SceneManager.LoadScene(SceneSignIn);
    }

    public void ButtonClose()
    {
        MenuSounds.PlayClick(audioButtonClick);
        DeviceInfo.Quit();
    }

    public void ButtonPrivacyClick()
    {
        MenuSounds.PlayClick(audioButtonClick);
        DeviceInfo.OpenUrl(JAds.privacyPolicyUrl);
    }

    public void ButtonTermsOfUse()
    {
        MenuSounds.PlayClick(audioButtonClick);
        DeviceInfo.OpenUrl(JAds.termsOfUseUrl);
    }

    private void AfterAgeStep()
    {
        ShowAgeByCounting();
        MenuSounds.PlayClick(audioButtonClick);
        CheckContinueButton();
    }
}
