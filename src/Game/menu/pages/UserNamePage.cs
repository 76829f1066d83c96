using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>
/// Lets a player who is not signed in to the social network choose a display name: no spaces, 5 to 10
/// characters. The social details group is filled when the social component is there but stays hidden.
/// </summary>
public sealed class UserNamePage : Behaviour, IUserNamePage
{
    public const int MinLength = 5;
    public const int MaxLength = 10;

    public InputField? inputField;
    public Text? textMsg;
    public LanguageDataScriptable? languageHeader;
    public Text? textFBNameAndId;
    public Text? textFBEmail;
    public Image? imageFBProfile;
    public GameObject? facebookContent;
    public UITweener? uiTweener;

    /// <summary>The social network's details (id, e-mail, picture) when its component is there.</summary>
    public static ISocialProfile? socialProfile;

    public static void ResetStatics() => socialProfile = null;

    protected override void Update()
    {
        if (Keyboard.BackPressed)
        {
            ButtonCancel();
        }
    }

    public void ShowingPage()
    {
        SetActive(textMsg?.gameObject, false);
        inputField?.SetTextWithoutNotify(StaticData.GetUserName());
        SetActive(facebookContent, false);
        if (socialProfile != null)
        {
            UpdateFacebookStuff();
        }
    }

    public void UpdateFacebookStuff()
    {
        if (socialProfile == null)
        {
            return;
        }
        if (textFBNameAndId != null)
        {
            textFBNameAndId.text = Modules.fbName + "\n" + socialProfile.userId;
        }
        if (imageFBProfile != null && socialProfile.picture != null)
        {
            imageFBProfile.sprite = new Engine.UI.Sprite(socialProfile.picture);
        }
        if (textFBEmail != null)
        {
            textFBEmail.text = socialProfile.email;
        }
    }

    public void ButtonOk()
    {
        string name = inputField?.text ?? "";
        MenuSounds.PlayClick();
        switch (Check(name))
        {
            case NameCheck.Unchanged:
                Close();
                break;
            case NameCheck.HasSpace:
                ShowMessage("Must not contain space");
                break;
            case NameCheck.Accepted:
                SetActive(textMsg?.gameObject, false);
                StaticData.SetUserName(name);
                uiTweener?.UpdateProfileSideMenuText();
                Close();
                break;
            default:
                ShowMessage("Must be between 5-10 char");
                break;
        }
    }

    public void ButtonCancel()
    {
        MenuSounds.PlayClick();
        Close();
    }

    /// <summary>Bound to the field's changes; the name is checked only on OK.</summary>
    public void OnChanged()
    {
    }

    /// <summary>What OK does with a name: the guest name closes unsaved, then spaces, then the length in letters.</summary>
    public static NameCheck Check(string name)
    {
        if (name == StaticData.guestUserName)
        {
            return NameCheck.Unchanged;
        }
        if (name.Any(char.IsWhiteSpace))
        {
            return NameCheck.HasSpace;
        }
        // Letters as the player sees them, so a kana or an accented letter counts once.
        int length = new StringInfo(name).LengthInTextElements;
        return length is >= MinLength and <= MaxLength ? NameCheck.Accepted : NameCheck.BadLength;
    }

    private void ShowMessage(string id)
    {
        if (textMsg == null)
        {
            return;
        }
        textMsg.text = languageHeader?.GetText(id, StaticData.language) ?? id;
        textMsg.gameObject.SetActive(true);
    }

    private void Close()
    {
        inputField?.DeactivateInputField();
        gameObject.SetActive(false);
        uiTweener?.UserNamePageClosed();
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (!EngineObject.IsNull(go))
        {
            go.SetActive(active);
        }
    }
}
