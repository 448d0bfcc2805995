using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Text;

namespace Zomu.Rename;

/// <summary>
/// Puts the attribute that keeps the data's spelling on a declaration about to be renamed: [TableFile("OLD")] on a
/// table row class, [LayoutName("OLD")] on a layout's component, [JsonPropertyName("old")] on a wire field. The
/// attribute goes on a line of its own above the declaration (or before it, where the declaration shares its line),
/// and its namespace is imported where the file does not see it yet.
/// </summary>
public static class KeptNames
{
    public static async Task<Solution> AddAsync(Solution solution, ISymbol symbol, string attribute, string keptName)
    {
        var reference = symbol.DeclaringSyntaxReferences[0];
        var document = solution.GetDocument(reference.SyntaxTree)!;
        var node = await reference.GetSyntaxAsync().ConfigureAwait(false);
        var declaration = node is VariableDeclaratorSyntax { Parent.Parent: FieldDeclarationSyntax field } ? field : node;
        var text = await document.GetTextAsync().ConfigureAwait(false);
        var at = declaration.SpanStart;
        var line = text.Lines.GetLineFromPosition(at);
        var before = text.ToString(TextSpan.FromBounds(line.Start, at));
        var list = $"[{attribute}(\"{keptName}\")]";
        var insert = before.Trim().Length == 0 ? list + Newline(text) + before : list + " ";
        document = document.WithText(text.WithChanges(new TextChange(new TextSpan(at, 0), insert)));
        return (await ImportIfUnseenAsync(document, at, attribute).ConfigureAwait(false)).Project.Solution;
    }

    private static string Newline(SourceText text) => text.ToString().Contains("\r\n", StringComparison.Ordinal) ? "\r\n" : "\n";

    // the attribute just written binds, or its namespace is added to the file's usings in order
    private static async Task<Document> ImportIfUnseenAsync(Document document, int at, string attribute)
    {
        var model = (await document.GetSemanticModelAsync().ConfigureAwait(false))!;
        var root = (CompilationUnitSyntax)(await document.GetSyntaxRootAsync().ConfigureAwait(false))!;
        var written = root.FindToken(at + 1).Parent!.AncestorsAndSelf().OfType<AttributeSyntax>().First();
        if (model.GetSymbolInfo(written).Symbol is not null) return document;
        var type = FindType(model.Compilation.GlobalNamespace, attribute + "Attribute");
        if (type is null) return document;
        var space = type.ContainingNamespace.ToDisplayString();
        var text = await document.GetTextAsync().ConfigureAwait(false);
        var newline = Newline(text);
        var usings = root.Usings;
        var next = usings.FirstOrDefault(u => UsingOrder(u.Name?.ToString() ?? "", space) > 0);
        var change = next is not null
            ? new TextChange(new TextSpan(next.SpanStart, 0), $"using {space};{newline}")
            : usings.Count > 0
                ? new TextChange(new TextSpan(usings[^1].Span.End, 0), $"{newline}using {space};")
                : new TextChange(new TextSpan(root.SpanStart, 0), $"using {space};{newline}{newline}");
        return document.WithText(text.WithChanges(change));
    }

    // System's namespaces first, then the others in order, as the style settings sort them
    private static int UsingOrder(string a, string b)
    {
        var systemA = a == "System" || a.StartsWith("System.", StringComparison.Ordinal);
        var systemB = b == "System" || b.StartsWith("System.", StringComparison.Ordinal);
        return systemA != systemB ? (systemA ? -1 : 1) : string.CompareOrdinal(a, b);
    }

    private static INamedTypeSymbol? FindType(INamespaceSymbol space, string name)
    {
        foreach (var type in space.GetTypeMembers(name))
        {
            if (type.DeclaredAccessibility == Accessibility.Public || type.Locations.Any(l => l.IsInSource)) return type;
        }
        foreach (var inner in space.GetNamespaceMembers())
        {
            if (FindType(inner, name) is { } found) return found;
        }
        return null;
    }
}
