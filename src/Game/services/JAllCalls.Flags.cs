using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Services;

// The five one-time credit flags: each a text preference that counts as set only when it is "true". The writers
// store the value as given.
public sealed partial class JAllCalls
{
    public const string PrefSignInGoogleCredit = "IsSignInGoogleCreditGet";
    public const string PrefSignInFacebookCredit = "IsSignInFacebookCreditGet";
    public const string PrefWhatsAppNormalCredit = "IsWhatsAppNormalCreditGet";
    public const string PrefWhatsAppGroupCredit = "IsWhatsAppGroupCreditGet";
    public const string PrefSubscribeChannel = "IsSubscribeChannel";

    public static bool IsSignInGoogleCreditGet() => StaticData.IsTrue(PrefSignInGoogleCredit);

    public static void SetIsSignInGoogleCreditGet(string val) => Store(PrefSignInGoogleCredit, val);

    public static bool IsSignInFacebookCreditGet() => StaticData.IsTrue(PrefSignInFacebookCredit);

    public static void SetIsSignInFacebookCreditGet(string val) => Store(PrefSignInFacebookCredit, val);

    public static bool IsWhatsAppNormalCreditGet() => StaticData.IsTrue(PrefWhatsAppNormalCredit);

    public static void SetIsWhatsAppNormalCreditGet(string val) => Store(PrefWhatsAppNormalCredit, val);

    public static bool IsWhatsAppGroupCreditGet() => StaticData.IsTrue(PrefWhatsAppGroupCredit);

    public static void SetIsWhatsAppGroupCreditGet(string val) => Store(PrefWhatsAppGroupCredit, val);

    public static bool IsSubscribeChannel() => StaticData.IsTrue(PrefSubscribeChannel);

    public static void SetIsSubscribeChannelTo(string val) => Store(PrefSubscribeChannel, val);

    // A credit's flag goes to disk at once, with the coins it granted: a quit before the next save must not
    // leave the flag unset (a second grant) or the coins unsaved (a grant lost).
    private static void Store(string pref, string val)
    {
        StaticData.SetIsTrueTo(pref, val);
        PlayerPrefs.Save();
    }
}
