/*
 * Exercises the file search of FontLibrary.Find on a temporary folder tree, without a window. The
 * files are empty, so only names and places decide the outcome.
 */
using CoopFamily.Platform.Desktop.UI;

namespace CoopFamily.Desktop.Tests.UI;

public sealed class FontLibraryTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("coop-fonts-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_preferred_font_wins_over_any_other_wherever_it_lies()
    {
        Touch("a/Zapfino.ttf");
        Touch("b/deep/er/DejaVuSans.ttf");
        Touch("c/DejaVuSans-Bold.ttf");
        Touch("c/readme.txt");
        // The preferred name wins although other .ttf files lie beside and deeper, and the folder
        // that does not exist is skipped without an exception.
        Assert.Equal(Path.Combine(root, "c", "DejaVuSans-Bold.ttf"), FontLibrary.Find([root, Path.Combine(root, "missing")]));
    }

    [Fact]
    public void Any_truetype_file_is_better_than_none_and_no_font_gives_null()
    {
        Assert.Null(FontLibrary.Find([root, "/no/such/folder"]));
        // The upper-case extension checks that matching ignores case.
        Touch("x/Whatever.TTF");
        Touch("x/Whatever.otf.bak");
        Assert.Equal(Path.Combine(root, "x", "Whatever.TTF"), FontLibrary.Find([root]));
    }

    private void Touch(string relative)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "");
    }
}
