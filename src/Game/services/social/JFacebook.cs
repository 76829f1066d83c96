using System.Text.Json;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Platform;
using Zorvalee.Engine.Platform.Social;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Services.Social;

/// <summary>
/// The player's social-network login: the first name and picture go to the shared game state, a first login
/// earns the login bonus once, and the score can be shared (a feed post, the share sheet or a plain text).
/// The shares live in <c>JFacebook.Shares.cs</c>, the login in <c>JFacebook.Login.cs</c>.
/// </summary>
public sealed partial class JFacebook : Behaviour, ISocialLogin, ISocialProfile
{
    public const string NamePath = "/me?fields=id,first_name";
    public const string PicturePath = "/me/picture?type=square&height=128&width=128";

    public static JFacebook? instance;

    /// <summary>The player's id at the social network, from the name request.</summary>
    public string? fbId;

    /// <summary>The player's e-mail entry, when the name answer carries one.</summary>
    public string? emailId;

    /// <summary>Returned by the facade's profile picture call (set in the scene).</summary>
    public Sprite? _UserProfileImage;

    public string title = "Hello";
    public string message = "Play with me";
    public string subject = "Install this amazing Game";

    /// <summary>The store's web listing address; the game's id is appended.</summary>
    public string Link = "";

    public bool IsAuntificated;
    public bool IsUserInfoLoaded;
    public bool IsFrindsInfoLoaded;
    public Image? fbUserImage;

    private string _status = "Ready";
    private string _lastResponse = "";

    /// <summary>The social network; the process's one unless a test gives another.</summary>
    public ISocialSdk? sdk;

    public string Status
    {
        get => _status;
        set => _status = value;
    }

    public string LastResponse
    {
        get => _lastResponse;
        set => _lastResponse = value;
    }

    public Texture2D? LastResponseTexture { get; set; }

    private ISocialSdk Sdk => sdk ??= PlatformServices.social;

    public static void ResetStatics() => instance = null;

    protected override void Awake()
    {
        instance = this;
        if (Link.Length == 0)
        {
            Link = ServiceAddresses.Current[ServiceAddresses.StoreListing];
        }
        TitlePage.socialLogin = this;
        UserNamePage.socialProfile = this;
        MenuServices.facebookLoggedIn = IsLoggedIn;
        HighScorePage.socialShare = ShareOnFeed;
        HighScorePage.nativeShare = JAllCalls.Share;
        if (Sdk.IsInitialized)
        {
            Sdk.ActivateApp();
            SetInit();
            return;
        }
        Sdk.Init(() =>
        {
            Sdk.ActivateApp();
            SetInit();
        });
    }

    protected override void OnDestroy()
    {
        if (instance != this)
        {
            return;
        }
        instance = null;
        if (ReferenceEquals(TitlePage.socialLogin, this))
        {
            TitlePage.ResetStatics();
        }
        if (ReferenceEquals(UserNamePage.socialProfile, this))
        {
            UserNamePage.socialProfile = null;
        }
        MenuServices.facebookLoggedIn = null;
        HighScorePage.socialShare = null;
        HighScorePage.nativeShare = null;
    }

    public void SetInit()
    {
        if (Sdk.IsLoggedIn)
        {
            FetchUserData();
        }
    }

    /// <summary>The first name, then the picture, of the logged-in player.</summary>
    public void FetchUserData()
    {
        if (!IsLoggedIn())
        {
            return;
        }
        Sdk.GraphGet(NamePath, OnNameResult);
        Sdk.GraphPicture(PicturePath, OnPictureResult);
        Modules.fbID = Sdk.UserId;
    }

    /// <summary>The name answer: first name, id and (when there) e-mail; the name becomes the player's user name.</summary>
    public void OnNameResult(SocialGraphResult result)
    {
        if (!result.ok)
        {
            Log.Warning("Social name request: " + LogText.Escape(result.error, 120));
            return;
        }
        var fields = ReadFields(result.text);
        if (fields == null)
        {
            Log.Warning("Social name request: the answer is no object");
            return;
        }
        Modules.fbName = fields.GetValueOrDefault("first_name", "");
        fbId = fields.GetValueOrDefault("id", "");
        if (fields.TryGetValue("email", out var email))
        {
            emailId = email;
        }
        Log.Info("Fb Name " + LogText.Escape(Modules.fbName, 40));
        StaticData.SetUserName(Modules.fbName);
        RefreshSignButton();
    }

    /// <summary>The picture answer: the avatar and its public address.</summary>
    public void OnPictureResult(Texture2D? picture)
    {
        if (picture == null)
        {
            return;
        }
        LastResponseTexture = picture;
        Modules.fbMyAvatar = CutAvatar(picture);
        Modules.fbLinkAvatar = ServiceAddresses.Current[ServiceAddresses.SocialPictures].TrimEnd('/') + "/" + Sdk.UserId + "/picture?g&width=128&height=128";
        Log.Info("FB Avatar " + Modules.fbLinkAvatar);
        RefreshSignButton();
    }

    /// <summary>A sprite over the whole texture, pivot in the centre.</summary>
    public void ConvertTextureToSprite(Texture2D fromTexture, out Sprite toSprite) => toSprite = new Sprite(fromTexture);

    // The avatar is the texture's 128 x 128 square from its corner.
    private static Texture2D CutAvatar(Texture2D picture)
    {
        const int size = 128;
        if (picture.width == size && picture.height == size || picture.Pixels == null || picture.width < size || picture.height < size)
        {
            return picture;
        }
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            Array.Copy(picture.Pixels, y * picture.width * 4, rgba, y * size * 4, size * 4);
        }
        return new Texture2D(size, size, rgba) { name = picture.name };
    }

    private static void RefreshSignButton() => UIManager.instance?.uiTweener?.UpdateFacebookSignButton();

    private static Dictionary<string, string>? ReadFields(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }
            var fields = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                fields[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() ?? "" : p.Value.GetRawText();
            }
            return fields;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    string ISocialProfile.userId => fbId ?? Sdk.UserId;

    string ISocialProfile.email => emailId ?? "";

    Texture2D? ISocialProfile.picture => Modules.fbMyAvatar;

    bool ISocialLogin.isLoggedIn => IsLoggedIn();
}
