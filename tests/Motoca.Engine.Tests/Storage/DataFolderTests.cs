/*
 * Checks how DataFolder picks the game's data directory and that KeyValueStore.OpenDefault puts
 * its file there. The first test passes in a lookup function and a home path, so it never touches
 * the real environment. The second sets the real override variable and restores it afterwards.
 */
using Motoca.Engine;

namespace Motoca.Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("/games/motoca-data", "/xdg", "/games/motoca-data")]
    [InlineData(null, "/xdg", "/xdg/motoca")]
    [InlineData("", "/xdg", "/xdg/motoca")]
    [InlineData(null, null, "/home/ana/.local/share/motoca")]
    [InlineData(null, "", "/home/ana/.local/share/motoca")]
    [InlineData(null, "relative/xdg", "/home/ana/.local/share/motoca")]
    public void Resolve_PrefersOwnVariable_ThenXdg_ThenHome(string own, string xdg, string expected)
    {
        // Null stands for an unset variable, because the lookup below also returns null for names
        // that are missing.
        var variables = new Dictionary<string, string>
        {
            [DataFolder.OverrideVariable] = own,
            [DataFolder.XdgVariable] = xdg,
        };

        Assert.Equal(expected, DataFolder.Resolve(name => variables.GetValueOrDefault(name), "/home/ana"));
    }

    [Fact]
    public void OpenDefault_PutsTheStoreInTheDataFolder()
    {
        // The "data" subfolder does not exist yet, so opening the store has to create it.
        var folder = Path.Combine(Path.GetTempPath(), "motoca-tests", Guid.NewGuid().ToString("N"), "data");
        var before = Environment.GetEnvironmentVariable(DataFolder.OverrideVariable);
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, folder);
        try
        {
            using (var store = KeyValueStore.OpenDefault()) store.SetInt("money", 3);

            Assert.True(File.Exists(Path.Combine(folder, KeyValueStore.DefaultFileName)));
            Assert.Equal(Path.Combine(folder, "motoca.log"), DataFolder.FileIn("motoca.log"));
        }
        finally
        {
            // The variable belongs to the whole process, so it is restored even when an assertion
            // fails.
            Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, before);
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }
}
