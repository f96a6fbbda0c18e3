/*
 * Checks installing and removing the menu entry against a real folder under the temp directory.
 * Each test has its own home path and writers, puts what it needs at that path, runs Install or
 * Uninstall through Entry, then looks at the exit code, the writers and the files on disk. Dispose
 * clears the folder afterwards. The last two tests check how the program's path is quoted, once
 * with the desktop's own validator and once on the text from ExecArgument alone.
 */
using HungryFrost.Content;
using HungryFrost.Desktop;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.App;

/// <summary>"install" and "uninstall": the application menu's entry and the icons in the XDG data home.</summary>
public sealed class DesktopEntryTests : IDisposable
{
    /// <summary>
    /// Only a path: nothing is made here, so each test decides whether the home is missing, a
    /// folder or a file.
    /// </summary>
    private readonly string home = Path.Combine(Path.GetTempPath(), $"hf-xdg-{Guid.NewGuid():N}");
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    public void Dispose()
    {
        // A test that leaves no folder behind gets DirectoryNotFoundException here, which is an
        // IOException and so is swallowed.
        try { Directory.Delete(home, true); } catch (IOException) { }
    }

    private DesktopEntry Entry(string executable = "/opt/games/HungryFrost/HungryFrost") =>
        new(home, executable, output, errors, new Log { Echo = false });

    [Fact]
    public void Install_puts_the_entry_and_its_icons_in_the_menu_and_uninstall_takes_them_out()
    {
        Directory.CreateDirectory(home);
        var entry = Entry();
        Assert.Equal(0, entry.Install());
        Assert.Equal(0, entry.Install()); // again: replaced, not doubled

        var text = File.ReadAllText(Path.Combine(home, "applications", "hungryfrost.desktop"));
        Assert.StartsWith("[Desktop Entry]\n", text);
        // The line breaks on both sides pin the whole line, so a longer key or value would not
        // pass.
        Assert.Contains("\nName=Hungry Frost\n", text);
        Assert.Contains("\nName[ru]=Голодный Мороз\n", text);
        Assert.Contains("\nComment[ru]=", text);
        Assert.Contains("\nExec=\"/opt/games/HungryFrost/HungryFrost\"\n", text);
        Assert.Contains("\nIcon=hungryfrost\n", text);
        Assert.Contains("\nTerminal=false\n", text);
        foreach (int size in new[] { 48, 128, 256 })
        {
            var png = File.ReadAllBytes(Path.Combine(home, "icons", "hicolor", $"{size}x{size}", "apps", "hungryfrost.png"));
            Assert.Equal(GameIcon.Png(size), png);
        }
        Assert.Empty(Directory.GetFiles(home, "*.tmp", SearchOption.AllDirectories));
        Assert.Equal("", errors.ToString());

        Assert.Equal(0, entry.Uninstall());
        Assert.Empty(Directory.GetFiles(home, "*", SearchOption.AllDirectories));
        // One entry and three icons make the 4. The check above looks at files only, so emptied
        // folders may stay.
        Assert.Contains("4 files removed", output.ToString());
        Assert.Equal(0, entry.Uninstall());
        Assert.Contains("nothing to remove", output.ToString());
    }

    [Fact]
    public void A_missing_data_home_or_a_file_in_its_place_is_refused_with_the_install_exit_code()
    {
        Assert.Equal(DesktopEntry.FailedExitCode, Entry().Install());
        Assert.Equal(DesktopEntry.FailedExitCode, Entry().Uninstall());
        Assert.Contains($"the XDG data folder {home} does not exist", errors.ToString());
        Assert.False(Directory.Exists(home)); // nothing was made in its place

        File.WriteAllText(home, "not a folder");
        try
        {
            Assert.Equal(DesktopEntry.FailedExitCode, Entry().Install());
        }
        finally
        {
            // Dispose deletes folders only, so the file has to go here.
            File.Delete(home);
        }
    }

    [Fact]
    public void A_data_home_that_cannot_be_written_is_refused_with_the_install_exit_code()
    {
        Directory.CreateDirectory(home);
        // "applications" taken by a file: the folder cannot be made, as in a read-only home.
        File.WriteAllText(Path.Combine(home, "applications"), "in the way");
        Assert.Equal(DesktopEntry.FailedExitCode, Entry().Install());
        Assert.Contains($"could not install into {home}", errors.ToString());
    }

    [SkippableFact]
    public void A_read_only_data_home_is_refused_with_the_install_exit_code()
    {
        // Root writes past the permission bits, so the install would succeed and the test would
        // fail.
        Skip.If(!OperatingSystem.IsLinux() || Environment.UserName == "root", "Needs Linux and a user that file permissions bind (not root).");
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(home);
        // Read and execute let the folder be listed and entered, but nothing can be created in it.
        File.SetUnixFileMode(home, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            Assert.Equal(DesktopEntry.FailedExitCode, Entry().Install());
            Assert.Contains("could not install", errors.ToString());
        }
        finally
        {
            // Entries inside a folder cannot be deleted without its write bit, so it is given back
            // before Dispose runs.
            File.SetUnixFileMode(home, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [SkippableFact]
    public void The_entry_passes_the_desktops_own_validator()
    {
        const string validator = "/usr/bin/desktop-file-validate";
        Skip.IfNot(File.Exists(validator), "Needs desktop-file-validate (desktop-file-utils).");
        Directory.CreateDirectory(home);
        Assert.Equal(0, Entry("/home/anna/My Games/100% \"frost\"/HungryFrost").Install());
        var info = new System.Diagnostics.ProcessStartInfo(validator, Path.Combine(home, "applications", "hungryfrost.desktop"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var p = System.Diagnostics.Process.Start(info)!;
        // The output is read before the wait, because a process blocked on a full pipe would not
        // exit.
        var said = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        // Any output fails the test, even with exit code 0, and is shown as the failure message.
        Assert.True(p.ExitCode == 0 && said.Length == 0, said);
    }

    /// <summary>
    /// Two layers of escaping meet here. Quoting puts a backslash before a double quote, backtick,
    /// dollar sign or backslash, and the entry's string format then doubles each backslash: a
    /// dollar sign ends up with two before it, and one backslash becomes four. A percent sign is
    /// doubled because a single one starts a field code.
    /// </summary>
    [Theory]
    [InlineData("/opt/HungryFrost/HungryFrost", "\"/opt/HungryFrost/HungryFrost\"")]
    [InlineData("/home/anna/My Games/HungryFrost", "\"/home/anna/My Games/HungryFrost\"")]
    [InlineData("/tmp/100% frost/HungryFrost", "\"/tmp/100%% frost/HungryFrost\"")]
    [InlineData("/tmp/$HOME/\"q\"/`x`/HungryFrost", "\"/tmp/\\\\$HOME/\\\\\"q\\\\\"/\\\\`x\\\\`/HungryFrost\"")]
    [InlineData("/tmp/back\\slash/HungryFrost", "\"/tmp/back\\\\\\\\slash/HungryFrost\"")]
    public void The_program_is_quoted_as_the_entry_format_wants(string program, string exec) =>
        Assert.Equal(exec, DesktopEntry.ExecArgument(program));
}
