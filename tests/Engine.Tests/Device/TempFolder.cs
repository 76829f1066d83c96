/*
 * Creates a uniquely named folder on construction and deletes its whole tree on disposal,
 * swallowing an IOException so that a file still held open does not fail the test.
 */
namespace Zorvalee.Engine.Tests.Device;

/// <summary>A scratch folder removed when the test ends.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Path = Directory.CreateTempSubdirectory("zorvalee-test-").FullName;

    public string Path { get; }

    /// <summary>
    /// Only joins the names; nothing is created on disk.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
