using Strongbox.Engine.Files;
using Strongbox.Engine.Tests.Store;

namespace Strongbox.Engine.Tests.Files;

// The working folder belongs to the whole process, so nothing else may run while one test moves it.
[CollectionDefinition(nameof(ProgramPathTests), DisableParallelization = true)]
[Collection(nameof(ProgramPathTests))]
public sealed class ProgramPathTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void A_program_planted_in_the_working_folder_is_never_chosen()
    {
        var planted = Directory.CreateDirectory(Path.Combine(folder.Path, "screenshots")).FullName;
        var bin = Directory.CreateDirectory(Path.Combine(folder.Path, "bin")).FullName;
        Executable(Path.Combine(planted, "fc-match"));
        Executable(Path.Combine(bin, "fc-match"));

        // Empty and relative entries both mean "the working folder" to a shell.
        Assert.Equal(Path.Combine(bin, "fc-match"), ProgramPath.Find("fc-match", $":.:{Path.GetRelativePath(Environment.CurrentDirectory, planted)}:{bin}"));
        Assert.Null(ProgramPath.Find("fc-match", ":."));

        // Named outright, the working folder is still not a place programs come from.
        var previous = Environment.CurrentDirectory;
        Environment.CurrentDirectory = planted;
        try
        {
            Assert.Equal(Path.Combine(bin, "fc-match"), ProgramPath.Find("fc-match", $"{planted}:{bin}"));
        }
        finally
        {
            Environment.CurrentDirectory = previous;
        }
    }

    [Fact]
    public void A_file_that_is_not_executable_or_a_name_with_a_folder_is_not_a_program()
    {
        File.WriteAllText(Path.Combine(folder.Path, "xdg-open"), "#!/bin/sh\n");

        Assert.Null(ProgramPath.Find("xdg-open", folder.Path));
        Assert.Null(ProgramPath.Find("../bin/sh", "/usr/bin"));
        Assert.Equal("/bin/sh", ProgramPath.Find("sh", "/nowhere:/bin"));
    }

    public void Dispose() => folder.Dispose();

    private static void Executable(string path)
    {
        File.WriteAllText(path, "#!/bin/sh\nexit 0\n");
        if (OperatingSystem.IsWindows()) return;
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
