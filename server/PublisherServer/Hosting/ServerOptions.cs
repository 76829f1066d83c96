namespace Zorvalee.PublisherServer.Hosting;

/// <summary>The server's command line.</summary>
public sealed class ServerOptions
{
    public const string Usage = """
        Usage: Zorvalee.PublisherServer [options]
          --data DIR          keep publisher.json, the documents, the pictures and scores.db in DIR
                              (default: $XDG_DATA_HOME/zorvalee-publisher or ~/.local/share/zorvalee-publisher)
          --listen URL        listen on URL instead of publisher.json's address; the only way to serve
                              other machines (a warning says so)
          --sample-players    fill an empty score table with made-up rivals
          --help              show this text
        """;

    /// <summary>The data folder, or null for the default one.</summary>
    public string? DataFolder { get; private set; }

    /// <summary>An address given on the command line, or null for the configured one.</summary>
    public string? Listen { get; private set; }

    public bool SamplePlayers { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a readable message on bad input.</summary>
    public static ServerOptions Parse(IReadOnlyList<string> args)
    {
        var o = new ServerOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new FormatException($"{a} needs a value.");
                }
                return args[++i];
            }
            switch (a)
            {
                case "--data": o.DataFolder = Value(); break;
                case "--listen": o.Listen = Value(); break;
                case "--sample-players": o.SamplePlayers = true; break;
                case "--help" or "-h": o.Help = true; break;
                default: throw new FormatException($"Unknown option '{a}'.");
            }
        }
        return o;
    }

    /// <summary>The XDG data folder of the server: $XDG_DATA_HOME/zorvalee-publisher, else ~/.local/share/zorvalee-publisher.</summary>
    public static string DefaultDataFolder(Func<string, string?> environment)
    {
        string? xdg = environment("XDG_DATA_HOME");
        string root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "zorvalee-publisher");
    }
}
