/*
 * Parses the C# files under the given folders one by one and gathers declared type names into a
 * single set, which WordGuard.Check then tests word by word.
 */
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zomu.Rename;

/// <summary>The names of the types declared in the C# files under some folders, read from syntax alone (no build).</summary>
public static class TypeNames
{
    public static SortedSet<string> Collect(string root, IEnumerable<string> folders)
    {
        // Ordinal comparison keeps names differing only in case apart; a partial type's repeated
        // name is held once.
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            var dir = Path.Combine(root, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
            {
                // Tested relative to root, so a parent directory of root named "bin" need not
                // exclude everything.
                if (IsBuildOutput(DataBindings.Relative(root, file))) continue;
                var tree = CSharpSyntaxTree.ParseText(File.ReadAllText(file));
                foreach (var node in tree.GetRoot().DescendantNodes())
                {
                    switch (node)
                    {
                        // Covers classes, structs, interfaces, records and enums, nested ones
                        // included; delegates have a separate syntax base, hence their own case.
                        case BaseTypeDeclarationSyntax type:
                            names.Add(type.Identifier.ValueText);
                            break;
                        case DelegateDeclarationSyntax del:
                            names.Add(del.Identifier.ValueText);
                            break;
                    }
                }
            }
        }
        return names;
    }

    /// <summary>
    /// Matches whole, case-sensitive segments split on '/': "src/obj/A.cs" is true,
    /// "src/objects/A.cs" false.
    /// </summary>
    public static bool IsBuildOutput(string relativePath) =>
        relativePath.Split('/').Any(part => part is "bin" or "obj" or ".git");
}
