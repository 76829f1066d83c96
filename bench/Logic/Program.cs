/*
 * Command-line entry to the headless game benches: the first argument picks the bench, and without
 * one the frame bench runs. The arguments after it are positional, each with its own default, and
 * the chosen bench's return value becomes the exit code.
 */
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Bench.Logic;

public static class Program
{
    public static int Main(string[] args)
    {
        // Keeps the decimal point in the printed figures whatever the machine's locale; the
        // default covers threads that start later, the second line the current one.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        string mode = args.Length > 0 ? args[0] : "frame";
        switch (mode)
        {
            case "survival":
                // The third value is given in milliseconds and passed on in seconds: 50 becomes
                // 0.05.
                return Survival.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20,
                    args.Length > 2 ? float.Parse(args[2], CultureInfo.InvariantCulture) : 600f,
                    args.Length > 3 ? float.Parse(args[3], CultureInfo.InvariantCulture) / 1000f : 1f / 60f);
            case "missions":
                return MissionStars.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20,
                    args.Length > 2 ? float.Parse(args[2], CultureInfo.InvariantCulture) : 600f,
                    args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 10);
            case "frame":
                // TryParse lets a switch stand where the seconds would be: "frame --types" runs
                // for the default 300 s.
                return FrameCost.Run(args.Length > 1 && float.TryParse(args[1], CultureInfo.InvariantCulture, out float fs) ? fs : 300f,
                    args.Contains("--types"), args.Contains("--systems"));
            case "bonus":
                return BonusSequences.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3);
            case "pets":
                return PetsPage.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1800);
            case "ghost":
                return GhostCost.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1);
            case "soak":
                return Soak.Run(args.Length > 1 ? float.Parse(args[1], CultureInfo.InvariantCulture) : 3600f);
            default:
                // An unknown mode prints to the error stream and exits with 2, apart from the 1
                // that a bench returns.
                Console.Error.WriteLine("usage: Zorvalee.Bench.Logic survival [seeds] [max seconds] [frame ms] | missions [seeds] [max seconds] [normal missions] | frame [seconds] [--types] [--systems] | soak [seconds] | bonus [rounds] | pets [frames] | ghost [seed]");
                return 2;
        }
    }
}
