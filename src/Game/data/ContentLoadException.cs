namespace Zorvalee.Game.Data;

/// <summary>An authored content file that cannot be used: names the file and the entry at fault.</summary>
public sealed class ContentLoadException : Exception
{
    public ContentLoadException(string file, string entry, string problem, Exception? inner = null)
        : base($"{file}: {entry}: {problem}", inner)
    {
        File = file;
        Entry = entry;
        Problem = problem;
    }

    /// <summary>The file (as given to the loader).</summary>
    public string File { get; }

    /// <summary>The entry at fault, e.g. <c>entry 12 (id "Claim")</c>, or <c>file</c> for the whole file.</summary>
    public string Entry { get; }

    /// <summary>What is wrong with it.</summary>
    public string Problem { get; }
}
