using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Brindlecap.Tests;

/// <summary>The game's folders are layers, and a file names only what lies in its own layer or below it.</summary>
public class LayerTests
{
    // Bottom first. A file belongs to the layer of the longest folder that holds it.
    static readonly (string Layer, string[] Folders)[] Layers =
    [
        ("Core", ["Core/"]),
        ("Data", ["Data/"]),
        ("Game", ["Game/"]),
        ("UI base", ["UI/Kit/", "UI/Common/"]),
        ("Battle", ["Battle/"]),
        ("UI", ["UI/"]),
        ("Screens", ["Screens/"]),
    ];

    static readonly Lazy<SourceReferences> Game =
        new(() => SourceReferences.Compile(Path.Combine(Repository(), "src", "Brindlecap")));

    [Fact]
    public void No_name_runs_upward_but_those_still_listed()
    {
        var known = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Layers", "UpwardReferences.txt"))
            .Where(line => line != "" && !line.StartsWith('#')).ToHashSet();
        var upward = Upward(Game.Value.Read()).ToList();

        var added = upward.Where(u => !known.Contains(u.Key)).Select(u => u.Message).Distinct();
        var gone = known.Except(upward.Select(u => u.Key))
            .Select(key => $"no longer runs upward, remove it from the list: {key}");
        var problems = added.Concat(gone).ToList();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void A_planted_upward_name_is_reported_with_its_file_line_and_layers()
    {
        const string planted = """
            using Brindlecap.UI;

            namespace Brindlecap.Core;

            static class Planted
            {
                static string Hint() => nameof(UIManager);
            }
            """;
        var upward = Upward(Game.Value.With("Core/Utils/Planted.cs", planted).Read("Core/Utils/Planted.cs"));

        Assert.Equal(["Core/Utils/Planted.cs:7: Core names UIManager of UI base (UI/Common/UIManager.Colors.cs)"],
            upward.Select(u => u.Message));
    }

    /// <summary>A comment that merely speaks of a namespace, as the second does, does not say why the file is astray.</summary>
    [Theory]
    [InlineData("// Shows the battle.")]
    [InlineData("// Lists the namespace's heroes on the battle's page.")]
    public void A_file_declares_its_top_folders_namespace_or_its_first_comment_says_why_not(string comment)
    {
        Assert.Empty(Astray(Game.Value));

        var planted = $"""
            {comment}
            namespace Brindlecap.Battle;

            static class Planted;
            """;
        Assert.Equal(["UI/Planted.cs: declares Brindlecap.Battle, not Brindlecap.UI, and its first comment does not say why"],
            Astray(Game.Value.With("UI/Planted.cs", planted)).Where(a => a.StartsWith("UI/Planted.cs")));
    }

    [Fact]
    public void The_project_imports_none_of_the_games_own_namespaces_into_every_file()
    {
        Assert.Empty(ImportedEverywhere(Game.Value));

        Assert.Equal(["Core/Planted.cs: imports Brindlecap.UI into every file"],
            ImportedEverywhere(Game.Value.With("Core/Planted.cs", "global using Brindlecap.UI;")));
    }

    // The project's usings are compiled as a file of global usings of their own, so those of a source file are read alike.
    static IEnumerable<string> ImportedEverywhere(SourceReferences game)
    {
        var project = Path.GetFileName(Directory.GetFiles(game.Root, "*.csproj").Single());
        foreach (var tree in game.Compilation.SyntaxTrees)
        {
            var (file, model) = (FileOf(game, tree), game.Compilation.GetSemanticModel(tree));
            var usings = ((CompilationUnitSyntax)tree.GetRoot()).Usings;
            foreach (var name in usings.Where(u => u.GlobalKeyword != default && u.Alias == null).Select(u => u.NamespaceOrType))
            {
                if (model.GetSymbolInfo(name).Symbol?.Locations.Any(l => l.IsInSource) == true)
                    yield return $"{(file.StartsWith("obj/") ? project : file)}: imports {name} into every file";
            }
        }
    }

    // A file's usings show the layers it leans on only while each file lies in its folder's namespace.
    static IEnumerable<string> Astray(SourceReferences game)
    {
        foreach (var tree in game.Compilation.SyntaxTrees)
        {
            var (file, root) = (FileOf(game, tree), tree.GetRoot());
            if (root.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault()?.Name.ToString() is not { } name)
                continue;
            var folder = "Brindlecap." + file.Split('/')[0];
            if (name != folder && !Names(FirstComment(root), name))
                yield return $"{file}: declares {name}, not {folder}, and its first comment does not say why";
        }
    }

    // The lines of comment that open the file, up to the first blank line.
    static string FirstComment(SyntaxNode root) =>
        root.GetLeadingTrivia().ToFullString().TrimStart().ReplaceLineEndings("\n").Split("\n\n")[0];

    // A reason names the namespace, alone or as the start of a fixed name such as QuorSDK.Scene.
    static bool Names(string comment, string name) =>
        Regex.IsMatch(comment, $@"(?<![\w.]){Regex.Escape(name)}(?!\w)");

    static string FileOf(SourceReferences game, SyntaxTree tree) =>
        Path.GetRelativePath(game.Root, tree.FilePath).Replace('\\', '/');

    static IEnumerable<(string Key, string Message)> Upward(IEnumerable<SourceReference> references)
    {
        foreach (var r in references)
        {
            var (from, to) = (LayerOf(r.File), LayerOf(r.Target));
            if (to > from)
                yield return ($"{r.File}: {r.Name} ({r.Target})",
                    $"{r.File}:{r.Line}: {Layers[from].Layer} names {r.Name} of {Layers[to].Layer} ({r.Target})");
        }
    }

    static int LayerOf(string file)
    {
        var matches = Layers.SelectMany((layer, index) => layer.Folders.Where(file.StartsWith).Select(f => (index, f.Length)));
        return matches.Any() ? matches.MaxBy(m => m.Length).index
            : throw new InvalidOperationException($"{file} lies in no layer: add its folder to the table");
    }

    static string Repository(string? folder = null)
    {
        var here = new DirectoryInfo(folder ?? AppContext.BaseDirectory);
        return here.EnumerateFiles("Brindlecap.slnx").Any() ? here.FullName : Repository(here.Parent!.FullName);
    }
}
