using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Web;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Services.Ads;

/// <summary>
/// The one request for the ads settings document: a form post with the single field "appid" to the settings
/// endpoint. Whatever goes wrong (no connection, an error status, no answer in time) the document shipped with the
/// game stands in, with one line in the log. A routine yields the request and reads <see cref="text"/> after it.
/// </summary>
public sealed class AdsSettingsRequest : IWait
{
    /// <summary>The form field that carries the game's key.</summary>
    public const string AppIdField = "appid";

    /// <summary>Seconds the endpoint gets to answer when the settings name no other time.</summary>
    public const float DefaultTimeoutSeconds = 10f;

    /// <summary>Largest document read; the real one is a few kilobytes.</summary>
    public const int MaxDocumentBytes = 256 * 1024;

    /// <summary>File name of the shipped document under the data content.</summary>
    public const string DefaultDocumentFile = "ads/defaultServerData.txt";

    private readonly WebRequest _request;
    private string? _text;

    private AdsSettingsRequest(WebRequest request) => _request = request;

    /// <summary>Posts the game's key to <paramref name="url"/>; the answer waits at most <paramref name="timeoutSeconds"/>.</summary>
    public static AdsSettingsRequest Send(string url, string appId, float timeoutSeconds = DefaultTimeoutSeconds)
    {
        var form = new WebForm().AddField(AppIdField, appId ?? "");
        return new AdsSettingsRequest(WebRequest.Post(url, form, null, timeoutSeconds, MaxDocumentBytes));
    }

    /// <inheritdoc />
    public bool KeepWaiting => !_request.isDone;

    /// <summary>True once the answer, or the failure, is in.</summary>
    public bool isDone => _request.isDone;

    /// <summary>True when the server's document is used, false when the shipped one stands in.</summary>
    public bool fromServer => _request.isSuccess;

    /// <summary>The document to read: the server's after a good answer, else the shipped one; "" while pending.</summary>
    public string text
    {
        get
        {
            if (!_request.isDone)
            {
                return "";
            }
            if (_text == null)
            {
                if (_request.isSuccess)
                {
                    _text = _request.text;
                }
                else
                {
                    Log.Warning($"Ads settings not received ({LogText.Escape(_request.error ?? "no answer", 160)}); using the shipped settings");
                    _text = DefaultDocument();
                }
            }
            return _text;
        }
    }

    /// <summary>The document shipped with the game, used whenever the endpoint cannot answer.</summary>
    public static string DefaultDocument() => ContentJson.ReadFile(ContentPaths.DataFile(DefaultDocumentFile));
}
