using System.Text.RegularExpressions;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Tests.Layout;

/// <summary>
/// The game's folders are namespaces stacked in layers: the interaction pieces at the bottom, the scene kit
/// on them and its item panels on the kit, the shell on those, the activities on the shell, and the scene table on top. A folder may
/// use only folders of lower layers, so no two folders ever depend on each other and activities never
/// reach into one another.
/// </summary>
public partial class FolderLayersTests
{
    private static readonly string[][] Layers =
    [
        ["Interaction.Cues", "Interaction.Animators", "Interaction.Inert"],
        ["Interaction.Drag"],
        ["Interaction.Meters"],
        ["Kit"],
        ["Kit.Panels"],
        ["Shell"],
        ["Cake", "Slime", "Studio", "Bottle", "Colouring", "Shell.Promo"],
        [""],
    ];

    private static readonly string GameFolder = Path.Combine(Path.GetDirectoryName(ContentFolder.Root)!, "src", "Game");

    [Fact]
    public void Every_folder_is_one_namespace_named_after_it()
    {
        var wrong = SourceFiles()
            .Select(f => (File: f, Expected: ExpectedNamespace(f), Actual: NamespaceOf(File.ReadAllText(f))))
            .Where(x => x.Actual != x.Expected)
            .Select(x => $"{Path.GetRelativePath(GameFolder, x.File)}: {x.Actual} (expected {x.Expected})")
            .ToList();
        Assert.Empty(wrong);
    }

    [Fact]
    public void A_folder_uses_only_folders_of_lower_layers()
    {
        var faults = new List<string>();
        var folders = SourceFiles().Select(f => Folder(NamespaceOf(File.ReadAllText(f)))).ToHashSet();
        foreach (var file in SourceFiles())
        {
            var text = File.ReadAllText(file);
            var from = Folder(NamespaceOf(text));
            foreach (Match m in GameReference().Matches(text))
            {
                // The longest folder namespace the name starts with: "Shell.GameManager" is the shell's.
                var name = m.Groups[1].Value;
                var to = folders.Where(f => f.Length > 0 && (name == f || name.StartsWith(f + ".", StringComparison.Ordinal)))
                    .OrderByDescending(f => f.Length).FirstOrDefault();
                if (to == null || to == from)
                {
                    continue;
                }
                if (!(LayerOf(to) < LayerOf(from)))
                {
                    faults.Add($"{Path.GetRelativePath(GameFolder, file)}: {Show(from)} uses {Show(to)}");
                }
            }
        }
        Assert.Empty(faults.Distinct());
    }

    private static int LayerOf(string folder)
    {
        for (var i = 0; i < Layers.Length; i++)
        {
            if (Layers[i].Contains(folder))
            {
                return i;
            }
        }
        throw new InvalidOperationException($"the folder {Show(folder)} has no layer: add it to the table");
    }

    private static string Folder(string ns) => ns.Length > "BusyFingers.Game".Length ? ns["BusyFingers.Game.".Length..] : "";

    private static string Show(string folder) => folder.Length == 0 ? "the scene table" : folder;

    private static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(GameFolder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

    private static string ExpectedNamespace(string file)
    {
        var folders = Path.GetRelativePath(GameFolder, Path.GetDirectoryName(file)!)
            .Split(Path.DirectorySeparatorChar)
            .Where(p => p != ".")
            .Select(p => char.ToUpperInvariant(p[0]) + p[1..]);
        return string.Join('.', new[] { "BusyFingers.Game" }.Concat(folders));
    }

    private static string NamespaceOf(string text) => NamespaceLine().Match(text).Groups[1].Value;

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    /// <summary>A using of a game folder, or a name written out in full (BusyFingers.Game.Shell.GameManager), but not the file's own namespace line.</summary>
    [GeneratedRegex(@"^(?!namespace ).*?\bBusyFingers\.Game\.([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex GameReference();
}
