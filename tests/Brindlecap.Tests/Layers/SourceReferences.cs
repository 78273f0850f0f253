using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Brindlecap.Tests;

/// <summary>A name in a file that resolves to something declared in another file of the same sources.</summary>
public sealed record SourceReference(string File, int Line, string Name, string Target);

/// <summary>The game's sources compiled into a semantic model, which tells where each name they use is declared.</summary>
public sealed class SourceReferences(string root, CSharpCompilation compilation)
{
    // The SDK's implicit usings for a library; the project's own come from its <Using> items.
    static readonly string[] ImplicitUsings =
        ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading",
            "System.Threading.Tasks"];

    static readonly CSharpParseOptions Options = new(LanguageVersion.Preview);

    public string Root => root;

    public CSharpCompilation Compilation => compilation;

    /// <summary>Parses the project in <paramref name="folder"/> (its .cs files and its usings) and compiles it against the
    /// libraries beside this assembly.</summary>
    public static SourceReferences Compile(string folder)
    {
        var project = Directory.GetFiles(folder, "*.csproj").Single();
        var usings = ImplicitUsings.Concat(System.Xml.Linq.XDocument.Load(project).Descendants("Using")
            .Where(u => u.Attribute("Alias") == null).Select(u => (string)u.Attribute("Include")!));
        var trees = new List<SyntaxTree>
        {
            CSharpSyntaxTree.ParseText(string.Concat(usings.Select(u => $"global using {u};\n")), Options,
                Path.Combine(folder, "obj", "ImplicitUsings.cs")),
        };
        foreach (var path in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(folder, path).Replace('\\', '/');
            if (!relative.StartsWith("bin/") && !relative.StartsWith("obj/"))
                trees.Add(CSharpSyntaxTree.ParseText(File.ReadAllText(path), Options, path));
        }

        var own = Path.GetFileNameWithoutExtension(project);
        var libraries = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Concat(Directory.GetFiles(AppContext.BaseDirectory, "*.dll"))
            .DistinctBy(Path.GetFileName).Where(p => Path.GetFileNameWithoutExtension(p) != own)
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create(own, trees, libraries,
            new(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));

        // The source generators (regular expressions') do not run here, so the parts they write are missing.
        var error = compilation.GetDiagnostics()
            .FirstOrDefault(d => d.Severity == DiagnosticSeverity.Error && d.Id is not ("CS8795" or "CS9248"));
        return error == null
            ? new(folder, compilation)
            : throw new InvalidOperationException($"The sources of {own} do not compile on their own: {error}");
    }

    /// <summary>The same sources with one more file, at <paramref name="path"/> relative to the root.</summary>
    public SourceReferences With(string path, string text) =>
        new(root, compilation.AddSyntaxTrees(CSharpSyntaxTree.ParseText(text, Options, Path.Combine(root, path))));

    /// <summary>Every name in the file at <paramref name="path"/> (relative to the root) that is declared in another
    /// of the sources' files; every file's when no path is given. Paths are relative to the root, with forward slashes.</summary>
    public IEnumerable<SourceReference> Read(string? path = null)
    {
        foreach (var tree in compilation.SyntaxTrees)
        {
            var file = Relative(tree.FilePath);
            if (path != null && file != path)
                continue;
            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var info = model.GetSymbolInfo(name);
                var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
                if (symbol is null or INamespaceSymbol or ILocalSymbol or IParameterSymbol or ITypeParameterSymbol
                    or IRangeVariableSymbol or ILabelSymbol)
                    continue;
                var declared = symbol.OriginalDefinition.Locations.FirstOrDefault(l => l.IsInSource)?.SourceTree;
                if (declared != null && declared != tree)
                    yield return new(file, name.GetLocation().GetLineSpan().StartLinePosition.Line + 1, symbol.Name,
                        Relative(declared.FilePath));
            }
        }
    }

    string Relative(string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
