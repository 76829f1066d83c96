namespace Zorvalee.Engine.Web;

/// <summary>What a web request fetches.</summary>
public enum WebRequestKind
{
    /// <summary>GET, answer read as text.</summary>
    GetText,

    /// <summary>POST of form fields, answer read as text.</summary>
    PostForm,

    /// <summary>GET of a PNG or JPEG picture.</summary>
    GetTexture,
}
