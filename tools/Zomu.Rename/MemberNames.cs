using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zomu.Rename;

/// <summary>One member declared in source: the type holding it, its name, its kind and the file.</summary>
public sealed record DeclaredMember(string TypeName, string Name, string Kind, string File);

/// <summary>
/// The members declared in the C# files under some folders (fields, properties, methods, events; enumeration members
/// apart, which are data), read from syntax alone, for the scan that finds members still carrying an old word.
/// </summary>
public static class MemberNames
{
    public static List<DeclaredMember> Collect(string root, IEnumerable<string> folders)
    {
        var found = new List<DeclaredMember>();
        foreach (var folder in folders)
        {
            var dir = Path.Combine(root, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var relative = DataBindings.Relative(root, file);
                if (TypeNames.IsBuildOutput(relative)) continue;
                var tree = CSharpSyntaxTree.ParseText(File.ReadAllText(file));
                foreach (var node in tree.GetRoot().DescendantNodes().OfType<MemberDeclarationSyntax>())
                {
                    if (node.Parent is not TypeDeclarationSyntax holder) continue;
                    foreach (var (name, kind) in Names(node))
                        found.Add(new DeclaredMember(holder.Identifier.ValueText, name, kind, relative));
                }
            }
        }
        return found;
    }

    private static IEnumerable<(string, string)> Names(MemberDeclarationSyntax node) => node switch
    {
        FieldDeclarationSyntax field => field.Declaration.Variables.Select(v => (v.Identifier.ValueText, "field")),
        EventFieldDeclarationSyntax field => field.Declaration.Variables.Select(v => (v.Identifier.ValueText, "event")),
        PropertyDeclarationSyntax property => [(property.Identifier.ValueText, "property")],
        MethodDeclarationSyntax method when method.ExplicitInterfaceSpecifier is null &&
                                            !method.Modifiers.Any(m => m.IsKind(SyntaxKind.OverrideKeyword)) => [(method.Identifier.ValueText, "method")],
        EventDeclarationSyntax e => [(e.Identifier.ValueText, "event")],
        _ => [],
    };
}
