/*
 * Runs the server as a console program and turns the outcome into an exit code: 2 for a bad
 * command line, 1 for a failed start, 0 after the help text or a normal stop. Arguments are parsed
 * before the data folder is touched, so a typo leaves nothing on disk.
 */
namespace Zorvalee.PublisherServer.Hosting;

/// <summary>The command-line entry: starts the server and runs until Ctrl+C.</summary>
public static class ServerMain
{
    public static async Task<int> RunAsync(string[] args)
    {
        ServerOptions options;
        try
        {
            options = ServerOptions.Parse(args);
        }
        catch (FormatException e)
        {
            await Console.Error.WriteLineAsync(e.Message + Environment.NewLine + ServerOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(ServerOptions.Usage);
            return 0;
        }
        string data = options.DataFolder ?? ServerOptions.DefaultDataFolder(Environment.GetEnvironmentVariable);
        PublisherHost host;
        try
        {
            // The filter below names the expected start failures, such as a bad configuration or a
            // port in use, and shows them as one line; other exceptions escape with their stack
            // trace.
            host = await PublisherHost.StartAsync(new PublisherSetup(data, options.Listen, options.SamplePlayers));
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or IOException or UnauthorizedAccessException)
        {
            await Console.Error.WriteLineAsync("The publisher server did not start: " + e.Message);
            return 1;
        }
        // Leaving this block disposes the host, which stops the listener before the exit code is
        // returned.
        await using (host)
        {
            Console.WriteLine($"Publisher server on {host.BaseUrl} (data in {host.Folders.Root})");
            Console.WriteLine($"  ads settings document: {host.Folders.DocumentsFolder}");
            Console.WriteLine($"  promotion pictures:    {host.Folders.PicturesFolder}");
            Console.WriteLine($"  scores:                {host.Folders.DatabasePath}");
            Console.WriteLine($"Play against it:  ./play --publisher {host.BaseUrl}");
            Console.WriteLine("Ctrl+C stops it.");
            await host.WaitForShutdownAsync();
        }
        return 0;
    }
}
