namespace Zorvalee.PublisherServer.Hosting;

/// <summary>What lives where in the server's data folder.</summary>
public sealed class PublisherFolders
{
    public PublisherFolders(string root)
    {
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    public string ConfigPath => Path.Combine(Root, PublisherConfig.FileName);

    /// <summary>One ads settings document per app key, "{key}.txt".</summary>
    public string DocumentsFolder => Path.Combine(Root, "documents");

    /// <summary>The promotion pictures, served flat under the pictures path.</summary>
    public string PicturesFolder => Path.Combine(Root, "imgads");

    public string DatabasePath => Path.Combine(Root, "scores.db");

    /// <summary>The document of a configured key; the key is one of publisher.json's plain words, never a request's text.</summary>
    public string DocumentPath(string configuredKey) => Path.Combine(DocumentsFolder, configuredKey + ".txt");
}
