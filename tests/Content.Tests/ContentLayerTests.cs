using System.Text.RegularExpressions;

namespace CoopFamily.Content.Tests;

/// <summary>
/// The content's folders build on each other one way: the art; then the UI pieces and the farm; then the characters;
/// then the levels; then the scenes. A folder may name only folders below it, so a change low down never has to
/// know what is built on top of it. And the content only builds: every behaviour is a component of the game.
/// </summary>
public sealed partial class ContentLayerTests
{
    private static readonly string[][] Layers = [["Art"], ["Ui", "World"], ["Prefabs"], ["Levels"], ["Scenes"]];

    [Fact]
    public void Every_content_folder_names_only_folders_below_it()
    {
        var wrong = new List<string>();
        foreach (var (path, relative) in ContentFiles())
        {
            var folder = relative.Split('/')[0];
            var layer = LayerOf(folder);
            if (layer < 0)
            {
                wrong.Add($"{relative}: {folder} is in no layer");
                continue;
            }
            foreach (Match match in ContentName().Matches(File.ReadAllText(path)))
            {
                var used = match.Groups[1].Value;
                if (used != folder && LayerOf(used) >= layer) wrong.Add($"{relative}: {folder} names {used}");
            }
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void The_content_declares_no_component_of_its_own()
    {
        var behaviours = ContentFiles().Where(file => Behaviour().IsMatch(File.ReadAllText(file.Path))).Select(file => file.Relative);
        Assert.Empty(behaviours);
    }

    /// <summary>Every source file of the content project, with its path below src/Content.</summary>
    private static IEnumerable<(string Path, string Relative)> ContentFiles()
    {
        var root = Path.Combine(RepositoryRoot(), "src", "Content");
        return from path in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
               let relative = Path.GetRelativePath(root, path).Replace('\\', '/')
               where !relative.StartsWith("bin/", StringComparison.Ordinal) && !relative.StartsWith("obj/", StringComparison.Ordinal)
               select (path, relative);
    }

    private static int LayerOf(string folder) => Array.FindIndex(Layers, l => l.Contains(folder));

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CoopFamily.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }

    [GeneratedRegex(@"\bCoopFamily\.Content\.(\w+)")]
    private static partial Regex ContentName();

    [GeneratedRegex(@"class \w+\s*:[^{]*\b(Component|IFrameStep|ILateStep|IPhysicsStep|ITriggerListener|IEngineSystem)\b")]
    private static partial Regex Behaviour();
}
