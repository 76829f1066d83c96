namespace Zorvalee.Engine.Device;

/// <summary>How reading a small file went.</summary>
public enum RegularFileStatus
{
    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>Nothing is at the path.</summary>
    Missing,

    /// <summary>Something other than a regular file is there: a folder, a pipe, a device.</summary>
    NotRegular,

    /// <summary>The file is larger than the cap.</summary>
    TooLarge,

    /// <summary>The file is there but could not be read (permissions, an IO error).</summary>
    Unreadable,
}
