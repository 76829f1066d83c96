using System.Collections;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.Web;

namespace Zorvalee.Game.Promotion;

/// <summary>
/// Picture names and downloads shared by the promotion feed and the big ad. The key, suffix and play mode come from
/// the settings server: each is escaped as part of one path segment, so a "/" or "?" in them cannot move the request
/// out of the picture folder. Downloads are capped in size and time like every picture the game fetches.
/// </summary>
public static class PromotionPictures
{
    /// <summary>Largest promotion picture read (the biggest, a full-screen ad, is far below it).</summary>
    public const int MaxPictureBytes = 2 * 1024 * 1024;

    /// <summary>Seconds a picture download may take.</summary>
    public const float TimeoutSeconds = 15f;

    /// <summary>The folder followed by the escaped name pieces and ".jpg".</summary>
    public static string Link(string? folder, params string?[] pieces)
    {
        var name = string.Concat(pieces.Select(p => p ?? ""));
        return (folder ?? "") + Uri.EscapeDataString(name) + ".jpg";
    }

    /// <summary>A clone of the holder template under the template's parent, or a fresh holder when there is no template.</summary>
    public static PictureHolder CloneHolder(GameObject? template, string name)
    {
        GameObject go;
        if (EngineObject.IsNull(template))
        {
            go = new GameObject(name);
        }
        else
        {
            go = GameObject.Instantiate(template, template.transform.Parent);
            go.name = name;
        }
        return go.GetComponent<PictureHolder>() ?? go.AddComponent<PictureHolder>();
    }

    /// <summary>Downloads one picture; the holder gets a texture only when it arrived.</summary>
    public static IEnumerator LoadTexture(PictureHolder? texture, string imglink)
    {
        var request = WebRequest.GetTexture(imglink, null, TimeoutSeconds, MaxPictureBytes);
        yield return request;
        if (request.isSuccess && request.texture != null)
        {
            if (!EngineObject.IsNull(texture))
            {
                texture.texture = request.texture;
            }
        }
        else
        {
            Log.Info("Promotion picture not loaded: " + LogText.Escape(imglink, 200) + " (" + request.error + ")");
        }
    }

    /// <summary>Downloads the first link, and the second one only when the first failed.</summary>
    public static IEnumerator LoadTextureSpecial(PictureHolder? texture, string imglink, string imglink2)
    {
        yield return LoadTexture(texture, imglink);
        if (EngineObject.IsNull(texture) || texture.texture != null)
        {
            yield break;
        }
        yield return LoadTexture(texture, imglink2);
    }

    /// <summary>A sprite over the whole texture; none for none.</summary>
    public static void ConvertTextureToSprite(Texture2D? fromTexture, out Sprite? toSprite) =>
        toSprite = fromTexture == null ? null : new Sprite(fromTexture) { name = fromTexture.name };
}
