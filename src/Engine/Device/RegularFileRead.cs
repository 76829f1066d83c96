namespace Zorvalee.Engine.Device;

/// <summary>The outcome of <see cref="RegularFile.Read"/>: the bytes when read, otherwise why not.</summary>
public readonly record struct RegularFileRead(RegularFileStatus status, byte[]? bytes, string problem)
{
    /// <summary>True when the whole file was read.</summary>
    public bool isRead => status == RegularFileStatus.Read;
}
