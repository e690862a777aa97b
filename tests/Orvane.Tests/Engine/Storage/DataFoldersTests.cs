/*
 * Checks that file names cannot lead out of their folder, and where data and asset paths point.
 * The data folder is set through a static call, which must come before subfolders are asked for.
 */
using Orvane.Engine.Storage;

namespace Orvane.Tests.Engine.Storage;

public class DataFoldersTests
{
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../store.json")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc")]
    [InlineData("nul\0")]
    public void A_name_that_would_leave_its_folder_is_refused(string name) =>
        Assert.ThrowsAny<ArgumentException>(() => DataFolders.SingleName(name));

    [Fact]
    public void Subfolders_are_made_inside_the_data_folder_and_assets_sit_beside_the_program()
    {
        using var dir = new TempFolder();
        DataFolders.UseData(dir["data"]);

        // Asking for the path also creates the folder, as the next check shows.
        Assert.Equal(Path.Combine(dir.Path, "data", "CustomMaps"), DataFolders.DataSubfolder("CustomMaps"));
        Assert.True(Directory.Exists(Path.Combine(dir.Path, "data", "CustomMaps")));
        // UseData does not move assets. Only the path is compared, so the file need not exist.
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "Config.csv"), DataFolders.StreamingAsset("Config.csv"));
    }
}
