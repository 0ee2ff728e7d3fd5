/*
 * Locates the repository and the built host, makes scratch folders and runs child processes for
 * the tests. RunHost puts the host's assembly in front of the arguments and hands over to Run,
 * which waits, kills on timeout and returns the exit code with both outputs.
 */
using System.Diagnostics;
using Kobbrix.Desktop;

namespace Kobbrix.Desktop.Tests;

/// <summary>Finds the repository and starts the host program as a child process.</summary>
internal static class RepoPaths
{
    public static string Root
    {
        get
        {
            // Climbs from the test's output folder until a folder holds Kobbrix.slnx; past the
            // drive's root the parent is null and the getter throws.
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Kobbrix.slnx"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>The host's main assembly, built beside the tests.</summary>
    public static string HostDll => typeof(Program).Assembly.Location;

    public static string TempDir(string name)
    {
        // Eight hex digits of a new GUID keep runs with the same name apart.
        var dir = Path.Combine(Path.GetTempPath(), "kobbrix-tests", name + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>Runs a program to its end (bounded) and returns its exit code and output.</summary>
    public static (int code, string stdout, string stderr) Run(string file, IEnumerable<string> args, IDictionary<string, string?>? env = null, int timeoutMs = 120_000)
    {
        // Redirecting the output and changing the environment both need UseShellExecute off.
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        // A null value removes the variable the child would inherit; any other value sets it.
        if (env != null)
            foreach (var (k, v) in env)
                if (v == null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Both pipes are read while the child runs: a child that fills an unread pipe would block
        // and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Runs the host program with dotnet.</summary>
    public static (int code, string stdout, string stderr) RunHost(IEnumerable<string> args, IDictionary<string, string?>? env = null) =>
        Run("dotnet", new[] { HostDll }.Concat(args), env);
}
