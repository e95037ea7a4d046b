/*
 * Finds repository files by walking up from the test binaries to the first folder that holds
 * Skerries.slnx, so paths do not depend on the working directory; without such a folder it throws.
 */
namespace Skerries.Engine.Tests.UI;

/// <summary>Files of the repository that tests read.</summary>
static class TestPaths
{
    /// <summary>The font the game ships.</summary>
    public static string ShippedFont => Path.Combine(RepositoryRoot(), "src", "Content", "assets", "fonts", "DejaVuSans-Bold.ttf");

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Skerries.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository root (with Skerries.slnx) is not above the test binaries.");
    }
}
