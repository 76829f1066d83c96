using System.Diagnostics;
using Zorvalee.App;

namespace Zorvalee.Host.Tests;

/// <summary>Runs the app in a child process: raylib owns its process's window and GL state, and a crash must not take the test run along.</summary>
internal static class AppProcess
{
    /// <summary>Runs the app with <paramref name="args"/>; fails the test when it does not end in time.</summary>
    public static (int exitCode, string stdout, string stderr) Run(params string[] args) => Run(new Dictionary<string, string>(), args);

    /// <summary>Runs the app with <paramref name="args"/> and extra environment variables.</summary>
    public static (int exitCode, string stdout, string stderr) Run(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        string dll = typeof(GameApp).Assembly.Location;
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }
        foreach (var (name, value) in environment)
        {
            psi.Environment[name] = value;
        }
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(true);
            Assert.Fail("the app did not finish");
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}
