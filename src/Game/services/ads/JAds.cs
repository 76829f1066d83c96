using Zorvalee.Game.Data;

namespace Zorvalee.Game.Services.Ads;

/// <summary>
/// The build's fixed configuration of the services framework. The privacy-policy and terms-of-use addresses
/// are opened by the title, privacy and sign-in pages: the configured service addresses when they were set,
/// else our own pages shipped under <c>content/legal/</c>.
/// </summary>
public static class JAds
{
    /// <summary>The shipped privacy policy, relative to the content folder.</summary>
    public const string PrivacyPolicyFile = "legal/privacy-policy.html";

    /// <summary>The shipped terms of use, relative to the content folder.</summary>
    public const string TermsOfUseFile = "legal/terms-of-use.html";

    private static string? _privacyPolicyUrl;
    private static string? _termsOfUseUrl;

    /// <summary>Web page of the privacy policy.</summary>
    public static string privacyPolicyUrl
    {
        get => _privacyPolicyUrl ?? Configured(ServiceAddresses.PrivacyPolicy, PrivacyPolicyFile);
        set => _privacyPolicyUrl = value;
    }

    /// <summary>Web page of the terms of use.</summary>
    public static string termsOfUseUrl
    {
        get => _termsOfUseUrl ?? Configured(ServiceAddresses.TermsOfUse, TermsOfUseFile);
        set => _termsOfUseUrl = value;
    }

    /// <summary>The folder of the shipped legal pages (the only folder whose files may be opened as links).</summary>
    public static string LegalFolder => Path.Combine(ContentPaths.Root, "legal");

    /// <summary>Forgets addresses set in code (tests, a fresh process).</summary>
    public static void ResetStatics()
    {
        _privacyPolicyUrl = null;
        _termsOfUseUrl = null;
    }

    /// <summary>The <c>file:</c> address of a shipped page.</summary>
    public static string DefaultPage(string relative) => new Uri(Path.GetFullPath(Path.Combine(ContentPaths.Root, relative))).AbsoluteUri;

    // The built-in address is a placeholder on a reserved domain: until a build configures its own, ours are shown.
    private static string Configured(string name, string shipped)
    {
        string value = ServiceAddresses.Current[name];
        return value == ServiceAddresses.Default[name] ? DefaultPage(shipped) : value;
    }
}
