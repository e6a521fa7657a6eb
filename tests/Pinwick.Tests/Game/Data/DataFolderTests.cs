/*
 * Checks how the static data folder resolves: an override becomes an absolute path, and clearing
 * it brings back the default.
 */
using Pinwick.Core.Data;

namespace Pinwick.Tests.Game.Data;

public class DataFolderTests
{
    [Fact]
    public void TheFolderIsTheUsersAppDataFolderUnlessOverridden()
    {
        try
        {
            DataFolder.Path = "relative/dir";
            Assert.Equal(Path.GetFullPath("relative/dir"), DataFolder.Path);
            Assert.Equal(Path.GetFullPath("relative/dir") + "/data.json", DataFolder.FilePath("data.json"));
            DataFolder.Path = string.Empty;
            Assert.Equal(DataFolder.DefaultPath, DataFolder.Path);
            Assert.EndsWith(Path.Combine("Pinwick", "ArcadeDash"), DataFolder.Path);
            // DoNotVerify yields the path even when the folder does not exist, as on a bare build
            // machine.
            Assert.StartsWith(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), DataFolder.Path);
        }
        finally
        {
            // The override is static and would otherwise leak into later tests.
            DataFolder.Path = string.Empty;
        }
    }
}
